namespace ZelmKeys.Game.Tests;

/// <summary>Steps that go through what is packaged with the game.</summary>
internal static class AssetSteps
{
    /// <summary>The resource paths of all the files of one kind in and below a folder, of which there must be some.</summary>
    public static string[] PathsOf(string extension, string folder = "")
    {
        string[] paths =
        [
            .. Directory.GetFiles(Path.Combine(Host.AssetFolder, folder), "*" + extension, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Host.AssetFolder, file)[..^extension.Length].Replace('\\', '/')),
        ];
        Assert.NotEmpty(paths);
        return paths;
    }

    public static T Load<T>(string path)
        where T : class => Assert.IsType<T>(Resources.Load<T>(path));

    public static RigData LoadRig(string path) => Assert.IsType<RigData>(RigData.Load(path));

    /// <summary>The loaders forgive a path that leads nowhere, but they say so.</summary>
    public static void AssertNoComplaints(this HeadlessHost host) =>
        Assert.Empty(host.LogEntries.Where(entry => entry.Severity != LogSeverity.Info).Select(entry => entry.Message));
}
