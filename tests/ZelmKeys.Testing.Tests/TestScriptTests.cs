using System.Diagnostics;
using System.Runtime.Versioning;

namespace ZelmKeys.Testing.Tests;

/// <summary>
/// The script that runs every test, copied beside a game test project and one other and a list of the programs that the
/// tests start, with stand-ins for the programs that it calls: the stand-in for dotnet notes that it was called, and each
/// test run with its part.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class TestScriptTests : IDisposable
{
    private const string Game = "ZelmKeys.Game.Tests";
    private const string Other = "Other.Tests";

    private readonly string _folder = Directory.CreateTempSubdirectory("test-script-").FullName;

    public TestScriptTests()
    {
        File.Copy(Path.Combine(RepositoryFolder(), "test"), Path.Combine(_folder, "test"));
        StandIn("tools/ensure-packages", "exit 0");
        Directory.CreateDirectory(Path.Combine(_folder, "tests"));
        File.WriteAllText(Path.Combine(_folder, "tests", "programs.txt"), "# The programs that the tests start.\nbash bash\n");
        // A command other than test only creates the record, without a line. A test run appends
        // its project and part, such as "ZelmKeys.Game.Tests 1/3", or "Other.Tests " with a
        // trailing space when no part is set.
        StandIn("bin/dotnet", """[ "$1" != test ] && touch "$CALLS" || echo "$(basename "$2" .csproj) $ZELM_TEST_PART" >>"$CALLS" """);
        foreach (string project in new[] { Game, Other })
        {
            Directory.CreateDirectory(Path.Combine(_folder, "tests", project));
            File.WriteAllText(Path.Combine(_folder, "tests", project, project + ".csproj"), "");
        }
    }

    private string Calls => Path.Combine(_folder, "calls");

    [Theory]
    [InlineData("3", "1/3 2/3 3/3")]
    [InlineData("1", "1/1")]
    [InlineData(null, "1/4 2/4 3/4 4/4")]
    public void The_game_tests_are_dealt_into_parts_and_the_others_run_whole(string? parts, string dealt)
    {
        (int code, string errors) = Run(parts);

        Assert.True(code == 0, errors);
        string[] calls = File.ReadAllLines(Calls);
        // Sorted, because the order in which the parts write their lines is not what is tested.
        Assert.Equal(dealt, string.Join(' ', calls.Where(call => call.StartsWith(Game, StringComparison.Ordinal)).Select(call => call.Split(' ')[1]).Order()));
        // The trailing space shows that the one other run got no part.
        Assert.Equal($"{Other} ", Assert.Single(calls, call => !call.StartsWith(Game, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("two")]
    [InlineData("-1")]
    [InlineData("2/4")]
    public void A_count_of_parts_that_is_not_a_whole_number_from_one_runs_nothing_and_fails(string parts)
    {
        (int code, string errors) = Run(parts);

        Assert.NotEqual(0, code);
        Assert.Contains($"ZELM_TEST_PARTS", errors, StringComparison.Ordinal);
        Assert.Contains($"'{parts}'", errors, StringComparison.Ordinal);
        Assert.False(File.Exists(Calls), "Tests ran.");
    }

    [Fact]
    public void A_program_that_the_tests_start_and_the_machine_lacks_stops_it_before_the_build_with_one_line()
    {
        // The message expected below takes the first word as the program and the second as its
        // package.
        File.AppendAllText(Path.Combine(_folder, "tests", "programs.txt"), "zelm-absent-program zelm-package\n");

        (int code, string errors) = Run(parts: null);

        Assert.NotEqual(0, code);
        Assert.Equal("The tests start zelm-absent-program, which is missing: sudo apt-get install zelm-package", errors.Trim());
        Assert.False(File.Exists(Calls), "dotnet was called.");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string RepositoryFolder()
    {
        // Climbs from the test's output folder to the nearest one that holds the solution; above
        // the root, Parent is null and the loop ends.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "ZelmKeys.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    private void StandIn(string path, string script)
    {
        string file = Path.Combine(_folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "#!/bin/sh\n" + script + "\n");
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private (int Code, string Errors) Run(string? parts)
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(_folder, "test")]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["PATH"] = Path.Combine(_folder, "bin") + Path.PathSeparator + start.Environment["PATH"];
        start.Environment["CALLS"] = Calls;
        // The child inherits this process's variables, and a part set for this very run would
        // otherwise show up in the recorded lines.
        start.Environment.Remove("ZELM_TEST_PART");
        if (parts is null)
        {
            start.Environment.Remove("ZELM_TEST_PARTS");
        }
        else
        {
            start.Environment["ZELM_TEST_PARTS"] = parts;
        }

        using Process script = Process.Start(start) ?? throw new InvalidOperationException("bash did not start.");
        // Both pipes are drained at once, since a script that filled an unread one would block and
        // never exit.
        Task<string> output = script.StandardOutput.ReadToEndAsync();
        string errors = script.StandardError.ReadToEnd();
        script.WaitForExit();
        _ = output.Result;
        return (script.ExitCode, errors);
    }
}
