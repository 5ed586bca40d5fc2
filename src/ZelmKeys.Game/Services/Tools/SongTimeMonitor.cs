namespace ZelmKeys.Services;

/// <summary>Shows the song clock to a tester.</summary>
public sealed class SongTimeMonitor : Component
{
    public required Label Text { get; init; }

    protected override void LateUpdate() => Text.SetNumber((long)(SongPlayer.Instance.Timeline * 1000), "N0", suffix: " ms");
}
