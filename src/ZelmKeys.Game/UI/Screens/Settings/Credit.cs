/*
 * Writes the version into the label on waking, and adds the build number only if Config has one
 * above 0.
 */
namespace ZelmKeys.UI;

/// <summary>Names the game's version.</summary>
public sealed class Credit : Component
{
    public required Label Label { get; init; }

    public BuildConfig? Config { get; init; }

    protected override void Wake() =>
        Label.Text =
            $"Zelm Lilt - version {Host.Version}" + (Config is { BuildVersion: > 0 } ? $" - Build {Config.BuildVersion}" : "");
}
