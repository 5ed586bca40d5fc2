using System.Diagnostics;
using System.IO.Compression;

namespace ZelmKeys.Desktop.Tests;

/// <summary>The bundles that players download, packed once and started as a player starts them, with no .NET installed.</summary>
public sealed class BundleTests(BundleTests.Bundles bundles) : IClassFixture<BundleTests.Bundles>
{
    [WineFact]
    public void The_Windows_bundle_starts_under_Wine_keeps_progress_in_the_roaming_folder_and_takes_Space_into_the_tutorial()
    {
        using var display = new VirtualDisplay();
        using var wine = new WinePrefix();
        string game = Path.Combine(bundles.Unpack("win-x64"), "ZelmLilt.exe");
        using (var process = new GameProcess(wine.Start(game), display.Name, dataFolder: null))
        {
            PlayIntoTutorial(process, display, () => wine.RoamingFolder("ZelmLilt"));
        }
    }

    [LinuxFact]
    public void The_Linux_bundle_starts_from_its_launcher_with_no_dotnet_on_the_path_and_takes_Space_into_the_tutorial()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();
        string bundle = bundles.Unpack("linux-x64");
        Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(bundle, "game", "ZelmLilt.runtimeconfig.json")));

        // The launcher needs only these; the rest of the path, where dotnet is, is left out.
        string tools = device.PathOf("tools");
        Directory.CreateDirectory(tools);
        Array.ForEach(["readlink", "dirname"], tool => File.CreateSymbolicLink(Path.Combine(tools, tool), $"/usr/bin/{tool}"));
        var start = new ProcessStartInfo(Path.Combine(bundle, "zelm-lilt")) { Environment = { ["PATH"] = tools } };
        start.Environment.Remove("DOTNET_ROOT");

        using var process = new GameProcess(start, display.Name, device.DataFolder);
        PlayIntoTutorial(process, display, () => device.DataFolder);
    }

    private static void PlayIntoTutorial(GameProcess process, VirtualDisplay display, Func<string> dataFolder)
    {
        process.AwaitWindow(display);
        process.Await(() => display.Capture(0, 0, 540, 960).At(540, 960) != Color.Black);
        process.Await(() => Events().Contains("fn_game_start"));
        process.Await(() =>
        {
            display.Do("key", "space");
            return Events().Contains("song_start");
        });

        Assert.Contains("FirstSong_Tutorial", Events());
        Assert.DoesNotContain(" Exception: ", GameProcess.ReadWhileRunning(Path.Combine(dataFolder(), "game.log")));

        string Events() => GameProcess.ReadWhileRunning(Path.Combine(dataFolder(), "analytics.jsonl"));
    }

    /// <summary>Packs each platform's bundle with the project's own tool at its first use, and unpacks it.</summary>
    public sealed class Bundles : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-bundles-");
        private readonly Dictionary<string, string> _unpacked = [];

        /// <returns>The folder at the top of the bundle.</returns>
        public string Unpack(string platform)
        {
            if (!_unpacked.TryGetValue(platform, out string? top))
            {
                _unpacked[platform] = top = Pack(platform);
            }

            return top;
        }

        public void Dispose() => _folder.Delete(recursive: true);

        private string Pack(string platform)
        {
            string packages = Path.Combine(_folder.FullName, "packages");
            var start = new ProcessStartInfo(Path.Combine(RepositoryFolder, "tools", "package"), [platform])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["ZELM_PACKAGES_DIR"] = packages },
            };
            using (Process tool = Process.Start(start) ?? throw new InvalidOperationException("tools/package did not start."))
            {
                Task<string> errors = tool.StandardError.ReadToEndAsync();
                string output = tool.StandardOutput.ReadToEnd();
                tool.WaitForExit();
                Assert.True(tool.ExitCode == 0, $"tools/package {platform} failed:\n{output}\n{errors.Result}");
            }

            string archive = Assert.Single(Directory.GetFiles(packages, $"ZelmLilt-*-{platform}.*"));
            string unpacked = Path.Combine(_folder.FullName, platform);
            Directory.CreateDirectory(unpacked);
            if (archive.EndsWith(".zip", StringComparison.Ordinal))
            {
                ZipFile.ExtractToDirectory(archive, unpacked);
            }
            else
            {
                using Process tar = Process.Start("tar", ["-xzf", archive, "-C", unpacked]);
                tar.WaitForExit();
                Assert.Equal(0, tar.ExitCode);
            }

            string top = Assert.Single(Directory.GetDirectories(unpacked));
            Assert.Equal(Path.GetFileNameWithoutExtension(archive).Replace(".tar", "", StringComparison.Ordinal), Path.GetFileName(top));
            return top;
        }

        private static string RepositoryFolder =>
            Path.GetDirectoryName(HostEnvironment.FindAssetFolder())!;
    }
}
