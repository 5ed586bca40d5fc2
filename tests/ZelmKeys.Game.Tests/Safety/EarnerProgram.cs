namespace ZelmKeys.Game.Tests;

/// <summary>The test assembly run as a program: the process that <see cref="KillTests"/> kills.</summary>
internal static class EarnerProgram
{
    /// <summary>The line printed before each payment, once the start has been found sound.</summary>
    public const string Paying = "paying";

    /// <summary>The line printed instead before a song is won, whose earnings come with it.</summary>
    public const string Winning = "winning";

    /// <summary>The second argument that has it end a first win and then wait, instead of earning on.</summary>
    public const string EndingMode = "ending";

    /// <summary>The second argument that has it start again on what an ending left, settle at home and quit.</summary>
    public const string StartAgainMode = "again";

    /// <summary>The line printed as soon as the frame that ends the win has returned.</summary>
    public const string Ended = "ended";

    /// <summary>Starts the game on a data folder, audits it, and earns on until nothing is left.</summary>
    public static void Main(string[] args)
    {
        var host = new HeadlessHost(args[0], HostEnvironment.FindAssetFolder(), TestDevice.FirstDay, seed: 1);
        switch (args.ElementAtOrDefault(1))
        {
            case EndingMode:
                EndFirstWin(host);
                return;
            case StartAgainMode:
                host.BootPastTutorial();
                host.Advance(3);
                MainLoop.Stop();
                return;
        }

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

    /// <summary>
    /// Wins a song for the first time once building has opened, in a frame as the song clock would, tells when that frame
    /// has returned, and then waits to be killed without another frame.
    /// </summary>
    private static void EndFirstWin(HeadlessHost host)
    {
        host.BootBuilder();
        host.Prepare();
        host.PlayAudioAlone();
        ScoresManager scores = ScoresManager.Instance;
        scores.AddScoreCurrentSong(500);
        scores.AddStarScoreCurrentSong(ScoresManager.MaxStars);
        scores.AddScoringCount(ScoringType.Perfect);
        scores.AddMaterialScore(10);
        host.Step();
        MainLoop.Post(StatesManager.Instance.OnSongEnd);
        host.Step();
#pragma warning disable RS0030
        Console.WriteLine(Ended);
        // Nothing moves on until the test kills the process.
        Thread.Sleep(Timeout.Infinite);
#pragma warning restore RS0030
    }
}
