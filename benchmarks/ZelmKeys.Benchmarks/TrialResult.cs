namespace ZelmKeys.Benchmarks;

/// <summary>The figures that a trial gave before it ended, the lines of words it told, and why it failed if it did.</summary>
internal sealed record TrialResult(
    string Name, IReadOnlyDictionary<string, double> Figures, IReadOnlyDictionary<string, List<string>> Words, string? Failure)
{
    /// <summary>A figure, or nothing if the trial ended before it gave it.</summary>
    public double? this[string figure] => Figures.TryGetValue(figure, out double value) ? value : null;

    /// <summary>The lines told under a name, in the order told.</summary>
    public IReadOnlyList<string> Told(string name) => Words.TryGetValue(name, out List<string>? lines) ? lines : [];
}
