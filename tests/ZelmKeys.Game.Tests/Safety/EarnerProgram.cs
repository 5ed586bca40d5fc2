namespace ZelmKeys.Game.Tests;

/// <summary>The test assembly run as a program: the process that <see cref="KillTests"/> kills.</summary>
internal static class EarnerProgram
{
    /// <summary>The line printed before each payment, once the start has been found sound.</summary>
    public const string Paying = "paying";

    /// <summary>The line printed instead before a song is won, whose earnings come with it.</summary>
    public const string Winning = "winning";

    /// <summary>Starts the game on a data folder, audits it, and earns on until nothing is left.</summary>
    public static void Main(string[] args)
    {
        var host = new HeadlessHost(args[0], HostEnvironment.FindAssetFolder(), TestDevice.FirstDay, seed: 1);
        // The test that kills this process reads its output.
#pragma warning disable RS0030
        var earner = new Earner(host, () => Console.WriteLine(Paying), () => Console.WriteLine(Winning));
#pragma warning restore RS0030
        earner.Boot();
        do
        {
            Earner.Audit();
        }
        while (earner.Earn());

        MainLoop.Stop();
    }
}
