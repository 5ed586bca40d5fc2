namespace ZelmKeys.Benchmarks;

/// <summary>What one frame cost.</summary>
/// <param name="Whole">Milliseconds from its input until its picture is on the display.</param>
/// <param name="Logic">The milliseconds of that before drawing began.</param>
/// <param name="Allocated">Bytes allocated on the main thread, drawing included.</param>
internal readonly record struct Frame(double Whole, double Logic, long Allocated);
