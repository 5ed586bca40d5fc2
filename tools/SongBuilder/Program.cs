/*
 * Runs the planned jobs named on the command line. It exits with 0 when done, 2 for a missing or
 * unknown name, and 1 for a score or file error.
 */
using SongBuilder;
using SongBuilder.Scores;

try
{
    var jobs = new AssetBuilder(Environment.CurrentDirectory).Plan();
    if (args.Length == 0 || args.Any(name => name != "all" && !jobs.ContainsKey(name)))
    {
        Console.Error.WriteLine($"The scores are sound. Name what to build: all, or any of {string.Join(' ', jobs.Keys)}");
        return 2;
    }

    var chosen = jobs.Where(job => args.Contains("all") || args.Contains(job.Key));
    var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
    // Awaiting rethrows a job's own exception, not an AggregateException, so the filter below can
    // match it.
    await Parallel.ForEachAsync(chosen, options, (job, _) =>
    {
        job.Value();
        return ValueTask.CompletedTask;
    });
    return 0;
}
catch (Exception error) when (error is ScoreException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
