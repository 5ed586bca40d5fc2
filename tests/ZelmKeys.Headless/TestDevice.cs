using ZelmKeys.Testing;

namespace ZelmKeys.Headless;

/// <summary>A device with an empty data folder. Each launch on it starts the engine afresh, with new statics.</summary>
public sealed class TestDevice : IDisposable
{
    public static readonly DateTime FirstDay = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("zelm-test-").FullName;

    public string AssetFolder { get; set; } = HostEnvironment.FindAssetFolder();

    /// <summary>The device's clock at the next launch. It runs with virtual time, and its zone is UTC.</summary>
    public DateTime Clock { get; set; } = FirstDay;

    public int Seed { get; set; } = 1;

    /// <summary>One launch on a new device.</summary>
    public static void Run(Action<HeadlessHost> test)
    {
        using var device = new TestDevice();
        device.Launch(test);
    }

    /// <summary>Starts the engine with an empty scene, runs the test and quits. A logged exception fails it.</summary>
    public void Launch(Action<HeadlessHost> test) => Isolation.Run(() =>
    {
        var host = new HeadlessHost(DataFolder, AssetFolder, Clock, Seed);
        try
        {
            test(host);
        }
        finally
        {
            MainLoop.Stop();
            Clock = Host.UtcNow;
        }

        host.ThrowIfFaulted();
    });

    public string PathOf(string relativePath) => Path.Combine(DataFolder, relativePath);

    /// <summary>What a kill leaves, put on another device: the files as they are on disk now. A draft that a write has under way is never read.</summary>
    public void CopyFilesTo(TestDevice killed)
    {
        foreach (string file in Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)))
        {
            string copy = killed.PathOf(Path.GetRelativePath(DataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy) ?? killed.DataFolder);
            File.Copy(file, copy, overwrite: true);
        }
    }

    /// <summary>Puts a file into the data folder.</summary>
    public void Write(string relativePath, string text)
    {
        string file = PathOf(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file) ?? DataFolder);
        File.WriteAllText(file, text);
    }

    /// <summary>Packages a file. From the first call on, the device's assets are only those written this way.</summary>
    public void WriteAsset(string relativePath, string text)
    {
        const string OwnAssets = "test-assets";
        AssetFolder = PathOf(OwnAssets);
        Write(Path.Combine(OwnAssets, relativePath), text);
    }

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
