namespace ZelmKeys.Benchmarks;

/// <summary>The figures that a trial gave before it ended, and why it failed if it did.</summary>
internal sealed record TrialResult(string Name, IReadOnlyDictionary<string, double> Figures, string? Failure)
{
    /// <summary>A figure, or nothing if the trial ended before it gave it.</summary>
    public double? this[string figure] => Figures.TryGetValue(figure, out double value) ? value : null;
}
