using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.Versioning;

namespace ZelmKeys.Desktop.Tests;

/// <summary>
/// The Linux bundle's launcher puts the game into the desktop's menu. Its entry is checked by the desktop's own tools:
/// the validator, and GLib, which launches it as a menu would.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class MenuEntryTests : IDisposable
{
    private static readonly string Launchers = Path.Combine(
        Path.GetDirectoryName(HostEnvironment.FindAssetFolder())!, "tools", "Packaging", "linux");

    // The error that starting a program gives while a process has the program's file open for writing.
    private const int TextFileBusy = 26;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("zelm-menu-");

    public void Dispose() => _folder.Delete(recursive: true);

    [LinuxTheory]
    [InlineData("ZelmLilt")]
    [InlineData("Games 100% mine")]
    [InlineData("%u %%f")]
    [InlineData("Ana's \"best\" $HOME `games` \\ here")]
    public void The_entry_added_to_the_menu_is_valid_and_starts_the_game_from_any_folder(string folderName)
    {
        string bundle = Unpack(folderName);
        string data = Path.Combine(_folder.FullName, "data");

        Run(Path.Combine(bundle, "zelm-lilt"), ["--add-to-menu"], ("XDG_DATA_HOME", data));

        string entry = Path.Combine(data, "applications", "zelm-lilt.desktop");
        Assert.Equal("", Run("desktop-file-validate", [entry]));
        Run("gio", ["launch", entry]);
        string started = Path.Combine(bundle, "started");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(started), TimeSpan.FromSeconds(10)), $"The entry did not start the game:\n{File.ReadAllText(entry)}");
        Assert.Equal(Path.Combine(bundle, "game", "ZelmLilt"), File.ReadAllText(started));
    }

    [LinuxFact]
    public void A_relative_data_home_is_passed_over_for_the_usual_place()
    {
        string bundle = Unpack("ZelmLilt");
        string here = Directory.CreateDirectory(Path.Combine(_folder.FullName, "here")).FullName;

        Run(Path.Combine(bundle, "zelm-lilt"), ["--add-to-menu"], ("XDG_DATA_HOME", "data"), workingFolder: here);

        Assert.True(File.Exists(Path.Combine(_folder.FullName, "home", ".local", "share", "applications", "zelm-lilt.desktop")));
        Assert.Empty(Directory.GetFileSystemEntries(here));
    }

    /// <summary>Lays out the bundle's top folder, with a stand-in for the game that notes how it was started.</summary>
    private string Unpack(string folderName)
    {
        string bundle = Directory.CreateDirectory(Path.Combine(_folder.FullName, "unpacked", folderName)).FullName;
        File.Copy(Path.Combine(Launchers, "zelm-lilt"), Path.Combine(bundle, "zelm-lilt"));
        File.Copy(Path.Combine(Launchers, "zelm-lilt.desktop"), Path.Combine(bundle, "zelm-lilt.desktop"));
        File.WriteAllBytes(Path.Combine(bundle, "zelm-lilt.png"), []);
        string game = Path.Combine(Directory.CreateDirectory(Path.Combine(bundle, "game")).FullName, "ZelmLilt");
        File.WriteAllText(game, "#!/bin/sh\nprintf '%s' \"$0\" > \"$(dirname \"$0\")/../started\"\n");
        File.SetUnixFileMode(game, File.GetUnixFileMode(game) | UnixFileMode.UserExecute);
        return bundle;
    }

    /// <summary>
    /// Starts the program, again for a while if its file is busy: a launcher just copied into the bundle is open in any
    /// child that another test forks meanwhile, until that child has started its own program.
    /// </summary>
    private static Process Start(ProcessStartInfo start)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
            }
            catch (Win32Exception error) when (error.NativeErrorCode == TextFileBusy && attempt < 40)
            {
                Thread.Sleep(50);
            }
        }
    }

    /// <returns>What the program wrote; it must end well.</returns>
    private string Run(string program, string[] arguments, (string Name, string Value)? variable = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder ?? _folder.FullName,
            Environment = { ["HOME"] = Path.Combine(_folder.FullName, "home") },
        };
        if (variable is var (name, value))
        {
            start.Environment[name] = value;
        }

        using Process process = Start(start);
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed:\n{output}{errors.Result}");
        return output + errors.Result;
    }
}
