namespace ZelmKeys.Engine.Hosting;

/// <summary>What a host (the desktop window, or a test) gives the engine in place of the outside world.</summary>
public sealed record HostEnvironment
{
    /// <summary>Where the player's files are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packaged, read-only resources.</summary>
    public required string AssetFolder { get; init; }

    /// <summary>The player's own folder, where browsing the device's storage begins.</summary>
    public required string HomeFolder { get; init; }

    /// <summary>The device's date, time and time zone.</summary>
    public required TimeProvider Calendar { get; init; }

    public required Random Random { get; init; }

    /// <summary>Shows a web address to the player.</summary>
    public Action<Uri> OpenAddress { get; init; } = _ => { };

    /// <summary>Lets the player choose a file with that extension, and answers null for none. It may block its thread.</summary>
    public Func<string, string?> AskForFile { get; init; } = _ => null;

    /// <summary>The packaged assets beside the program or, in a checkout, above it.</summary>
    public static string FindAssetFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(assets))
            {
                return assets;
            }
        }

        throw new DirectoryNotFoundException($"There is no folder \"assets\" in or above {AppContext.BaseDirectory}.");
    }
}
