/*
 * Runs one trial here if the option leads three arguments, otherwise the report.
 */
using ZelmKeys.Benchmarks;

return args is [Trial.Option, var trial, var size] ? Trial.RunHere(trial, WindowSize.Parse(size)) : Report.Print(args);
