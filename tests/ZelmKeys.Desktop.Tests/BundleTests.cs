using System.Collections.Concurrent;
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
        string bundle = bundles.Unpack("win-x64");
        AssertCarriesNotices(bundle);
        string game = Path.Combine(bundle, "ZelmLilt.exe");
        using (var process = new GameProcess(wine.Start(game), display.Name, dataFolder: null))
        {
            Func<string> dataFolder = () => wine.RoamingFolder("ZelmLilt");
            AwaitFirstScreen(process, display, dataFolder);
            TakeSpaceIntoTutorial(process, display, dataFolder);
        }
    }

    [WineFact]
    public void The_Windows_bundle_without_its_assets_says_to_unpack_it_again_in_a_message_box_under_Wine()
    {
        using var display = new VirtualDisplay(isManaged: true);
        using var wine = new WinePrefix();
        using var device = new TestDevice();

        // The program alone, as a player who copied only what was beside it might start it.
        string bundle = bundles.Unpack("win-x64");
        string program = device.PathOf("program");
        foreach (string file in Directory.GetFiles(bundle, "*", SearchOption.AllDirectories).Where(file => !file.StartsWith(Path.Combine(bundle, "assets"), StringComparison.Ordinal)))
        {
            string copy = Path.Combine(program, Path.GetRelativePath(bundle, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy) ?? program);
            File.Copy(file, copy);
        }

        using var process = new GameProcess(wine.Start(Path.Combine(program, "ZelmLilt.exe")), display.Name, dataFolder: null, isAttended: true);
        process.CloseMessageBox(display);
        (int code, string errors) = process.AwaitExit();
        Assert.Equal(1, code);
        const string Reason = "Zelm Lilt cannot find its pictures and songs: there is no folder \"assets\" in or above ";
        Assert.Contains(Reason, errors);
        Assert.Contains("Unpack the whole bundle again, keeping its folders together, and start the game from the folder it makes.", errors);
        Assert.Contains($"Error: {Reason}", File.ReadAllText(Path.Combine(wine.RoamingFolder("ZelmLilt"), "game.log")));
    }

    [LinuxFact]
    public void The_Linux_bundle_starts_from_its_launcher_with_no_dotnet_on_the_path_writes_in_its_own_type_and_takes_Space_into_the_tutorial()
    {
        using var device = new TestDevice();
        using var display = new VirtualDisplay();
        string bundle = bundles.Unpack("linux-x64");
        Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(bundle, "game", "ZelmLilt.runtimeconfig.json")));
        AssertCarriesNotices(bundle);

        // The launcher needs only these; the rest of the path, where dotnet is, is left out.
        string tools = device.PathOf("tools");
        Directory.CreateDirectory(tools);
        Array.ForEach(["readlink", "dirname"], tool => File.CreateSymbolicLink(Path.Combine(tools, tool), $"/usr/bin/{tool}"));
        var start = new ProcessStartInfo(Path.Combine(bundle, "zelm-lilt")) { Environment = { ["PATH"] = tools } };
        start.Environment.Remove("DOTNET_ROOT");

        // A font configuration that names no folders hides every installed typeface.
        device.Write("fonts.conf", $"<fontconfig><cachedir>{device.PathOf("font-cache")}</cachedir></fontconfig>");
        start.Environment["FONTCONFIG_FILE"] = device.PathOf("fonts.conf");

        using var process = new GameProcess(start, display.Name, device.DataFolder);
        AwaitFirstScreen(process, display, () => device.DataFolder);
        process.Await(() => HasHeading(display.Capture(0, 0, 540, 960)));
        TakeSpaceIntoTutorial(process, display, () => device.DataFolder);
    }

    /// <summary>The notices name every library that the game ships, the runtime too, each with its licence's own words.</summary>
    private static void AssertCarriesNotices(string bundle)
    {
        string notices = File.ReadAllText(Path.Combine(bundle, "THIRD-PARTY-NOTICES.txt"));
        Assert.All(
            [
                "Microsoft.NETCore.App.Runtime", "MonoGame.Framework.DesktopGL", "MonoGame.Library.SDL", "MonoGame.Library.OpenAL",
                "NVorbis", "SkiaSharp", "SkiaSharp.NativeAssets", "HarfBuzzSharp", "HarfBuzzSharp.NativeAssets", "Svg.Skia", "Svg.Custom", "ExCSS", "NLayer", "NAudio.Core", "NAudio.Midi",
                "Permission is hereby granted", "Microsoft Public License", "This software is provided 'as-is'",
            ],
            name => Assert.Contains(name, notices, StringComparison.Ordinal));
    }

    private static void AwaitFirstScreen(GameProcess process, VirtualDisplay display, Func<string> dataFolder)
    {
        process.AwaitWindow(display);
        process.Await(() => display.Capture(0, 0, 540, 960).At(540, 960) != Color.Black);
        process.Await(() => Events(dataFolder()).Contains("fn_game_start"));
    }

    private static void TakeSpaceIntoTutorial(GameProcess process, VirtualDisplay display, Func<string> dataFolder)
    {
        process.Await(() =>
        {
            display.Do("key", "space");
            return Events(dataFolder()).Contains("song_start");
        });

        Assert.Contains("FirstSong_Tutorial", Events(dataFolder()));
        Assert.DoesNotContain(" Exception: ", GameProcess.ReadWhileRunning(Path.Combine(dataFolder(), "game.log")));
    }

    /// <summary>Whether the white heading of the first screen's card is written; without a typeface it is not.</summary>
    private static bool HasHeading(Picture picture) =>
        TutorialPlay.Share(picture, new Rect(240, 1270, 600, 44), color => color is { R: > 0.9f, G: > 0.9f, B: > 0.9f }) > 0.05;

    private static string Events(string dataFolder) => GameProcess.ReadWhileRunning(Path.Combine(dataFolder, "analytics.jsonl"));

    /// <summary>Packs each platform's bundle with the project's own tool at its first use, and unpacks it.</summary>
    public sealed class Bundles : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-bundles-");
        private readonly ConcurrentDictionary<string, Lazy<string>> _unpacked = [];

        /// <summary>
        /// The tool builds its helper program and draws the icons into one folder of the checkout, whatever the platform,
        /// so two packings at once would write the same files: one platform is packed at a time.
        /// </summary>
        private readonly Lock _packing = new();

        /// <summary>Tests that run at once and want the same platform's bundle wait for one packing of it.</summary>
        /// <returns>The folder at the top of the bundle.</returns>
        public string Unpack(string platform) => _unpacked.GetOrAdd(platform, name => new Lazy<string>(() => Pack(name))).Value;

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
            using (_packing.EnterScope())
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
