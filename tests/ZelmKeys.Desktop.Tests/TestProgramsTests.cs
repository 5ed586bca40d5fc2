using System.Text.RegularExpressions;

namespace ZelmKeys.Desktop.Tests;

/// <summary>The tests' own programs, which the test command installs on a machine that has none of them.</summary>
public sealed partial class TestProgramsTests
{
    /// <summary>A program named by its first argument where a process starts or runs, as in <c>Start("xdotool", …)</c>.</summary>
    [GeneratedRegex("""\b(?:Start|StartOn|Run|ProcessStartInfo)\((?:\w+, )?"([^"/]+)"[,)]""")]
    private static partial Regex Started();

    [Fact]
    public void Every_program_that_a_test_starts_is_one_that_the_test_command_installs()
    {
        string repository = Path.GetDirectoryName(HostEnvironment.FindAssetFolder()) ?? throw new DirectoryNotFoundException();
        string tests = Path.Combine(repository, "tests");
        HashSet<string> listed = [.. File.ReadLines(Path.Combine(tests, "programs.txt"))
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(' ')[0])];

        string[] started = [.. Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(file => Started().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Where(program => program != "dotnet")
            .Distinct()];

        Assert.NotEmpty(started);
        Assert.All(started, program => Assert.Contains(program, listed));
    }
}
