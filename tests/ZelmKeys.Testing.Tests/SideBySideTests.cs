namespace ZelmKeys.Testing.Tests;

/// <summary>The runner, as this project's runs set it up: with no limit on the threads.</summary>
public sealed class SideBySideTests
{
    private static readonly Barrier Meeting = new(3);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_rows_of_a_theory_run_at_once(int row) =>
        Assert.True(Meeting.SignalAndWait(TimeSpan.FromSeconds(30)), $"Row {row} waited alone for the others.");
}
