using ZelmKeys.Benchmarks;

return args is [Trial.Option, var trial] ? Trial.RunHere(trial) : Report.Print(args);
