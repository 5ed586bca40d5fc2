using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace ZelmKeys.Game.Tests;

public sealed class KillTests(ITestOutputHelper output)
{
    private const int MostPaymentsBeforeKill = 7;
    private const double LongestDelayMilliseconds = 60;

    /// <summary>ZELM_KILLS asks for more.</summary>
    private static int Kills => int.Parse(Environment.GetEnvironmentVariable("ZELM_KILLS") ?? "3");

    [Fact]
    public void Killed_while_storing_it_starts_again_with_every_file_readable_and_nothing_paid_twice()
    {
        var random = new Random(1);
        for (int kills = 0; kills < Kills;)
        {
            using var device = new TestDevice();

            // Squared, so that most kills fall in the first milliseconds, while the files are being replaced.
            while (Run(device, kills < Kills ? random.Next(MostPaymentsBeforeKill) : null, Math.Pow(random.NextDouble(), 2)))
            {
                kills++;
                foreach (string file in Directory.EnumerateFiles(device.DataFolder, "*.json", SearchOption.AllDirectories))
                {
                    JsonDocument.Parse(File.ReadAllText(file)).Dispose();
                }
            }

            Assert.Empty(Directory.EnumerateFiles(device.DataFolder, "*.unreadable*", SearchOption.AllDirectories));
            output.WriteLine($"A player has earned everything; {kills} kills so far.");
        }
    }

    /// <summary>Starts the earner, and kills it just after one of its payments has begun.</summary>
    /// <param name="payments">How many it may finish first; null lets it run to its end.</param>
    /// <param name="delay">From 0 to 1, of the longest delay.</param>
    /// <returns>False when it had earned everything before that.</returns>
    private static bool Run(TestDevice device, int? payments, double delay)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EarnerProgram).Assembly.Location, device.DataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process earner = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        Task<string> errors = earner.StandardError.ReadToEndAsync();
        while (earner.StandardOutput.ReadLine() is { } line)
        {
            if (line == EarnerProgram.Paying && payments-- == 0)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(delay * LongestDelayMilliseconds));
                earner.Kill();
            }
        }

        earner.WaitForExit();
        Assert.True(errors.Result.Length == 0, errors.Result);
        return earner.ExitCode != 0;
    }
}
