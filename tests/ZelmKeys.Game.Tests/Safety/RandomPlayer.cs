namespace ZelmKeys.Game.Tests;

/// <summary>
/// Does at random whatever a person at the window can do, and now and then plays a song well, so as to get deep into
/// the game. The same seed does the same things.
/// </summary>
internal sealed class RandomPlayer
{
    private const int LongestWayHomeSeconds = 600;
    private const int RememberedActs = 60;

    private static readonly ButtonID[] WaysOut =
        [ButtonID.Home, ButtonID.Back, ButtonID.Quit, ButtonID.Skip, ButtonID.Next, ButtonID.Pause];

    // In seconds. The long ones outlast a stage of the duel, its day, and the date.
    private static readonly double[] ShortAbsences = [0, 0.5, 5, 40];
    private static readonly double[] LongAbsences = [1000, 1000, 9 * 3600, 30 * 3600];

    private readonly HeadlessHost _host;
    private readonly Random _random;
    private readonly ScriptedPlayer _singer;
    private readonly (int Weight, Action Act)[] _acts;
    private readonly Queue<string> _lastActs = new();
    private readonly Dictionary<string, int> _taps = [];
    private readonly ISet<string> _reached;

    private RandomPlayer(HeadlessHost host, int seed, ISet<string> reached)
    {
        (_host, _random, _singer, _reached) = (host, new Random(seed), new ScriptedPlayer(host), reached);
        _acts =
        [
            (40, TapSomething), (8, DoubleClick), (6, TapTwoThings), (5, TapAnywhere), (5, Drag), (2, TurnWheel),
            (6, PressBack), (5, PressAnyKey), (1, TypeSomething), (4, SwitchAway), (1, ChangeNetwork), (1, Stall),
            (6, Sing), (5, GetOn), (5, Linger),
        ];
        StatesManager.OnGameStateChanged += state => reached.Add(state.ToString());
    }

    /// <summary>Seconds of game time so far, without those that it spent away from the window.</summary>
    private double Seconds => Time.Frame / _host.FrameRate;

    private static GameState State => StatesManager.Current?.GameState ?? GameState.Loading;

    private static bool IsHome => State == GameState.Home && PlayScreenSteps.Offered(ButtonID.PlayNow) is not null;

    private static IEnumerable<string> OpenPopups =>
        Scene.FindAll<Popup>().Where(popup => popup.IsOpen).Select(popup => popup.GetType().Name)
            .Concat(Scene.FindAll<FullScreenCard>().Where(card => card == FullScreenCard.Current).Select(card => card.GetType().Name));

    /// <summary>Starts the game and plays it, going home every minute. A failure tells what the player did last.</summary>
    /// <param name="reached">Collects the names of the states and popups that it comes to.</param>
    /// <returns>The seconds played.</returns>
    public static double Launch(HeadlessHost host, int seed, double seconds, ISet<string> reached)
    {
        host.FrameRate = 30;
        Viewport.PixelScale = 0.1f;
        var player = new RandomPlayer(host, seed, reached);
        try
        {
            GameScenes.Launch();
            while (player.Seconds < seconds && !Host.IsQuitRequested)
            {
                player.Play(60);
                player.GoHome();
            }

            // The window may be closed anywhere.
            player.Play(20);
        }
        catch (Exception failure)
        {
            Assert.Fail($"{failure}\nThe player's last acts:\n{string.Join('\n', player._lastActs)}");
        }

        return player.Seconds;
    }

    private void Play(double seconds)
    {
        for (double end = Seconds + seconds; Seconds < end && !Host.IsQuitRequested;)
        {
            int ticket = _random.Next(_acts.Sum(act => act.Weight));
            _acts.First(act => (ticket -= act.Weight) < 0).Act();

            // Mostly too soon for what the act has set moving.
            _host.Step(_random.Next(3) == 0 ? _random.Next(40) : _random.Next(8));
            _reached.UnionWith(OpenPopups);
            if (_random.Next(20) == 0)
            {
                _host.Look();
            }
        }
    }

    /// <summary>Looks for the way home as a person would, and fails if there is none or the game is left frozen or mute.</summary>
    private void GoHome()
    {
        Note("heads home");
        _singer.LiftThumbs();
        for (double end = Seconds + LongestWayHomeSeconds; !StaysHome() && !Host.IsQuitRequested;)
        {
            Assert.True(Seconds < end, $"No way home. In reach: {string.Join(", ", Reach.All().Select(reach => reach.Name))}");
            TryAWayOut();
            _host.Advance(0.7);
        }

        Assert.True(Host.IsQuitRequested || (Time.Scale, AudioListener.Volume) is (1, > 0), "Home is frozen or mute.");
    }

    private bool StaysHome()
    {
        if (IsHome)
        {
            _host.Advance(2);
        }

        return IsHome;
    }

    private void TryAWayOut()
    {
        if (SongManager.IsTutorialSong && _random.Next(2) == 0)
        {
            Sing();
        }
        else if (Reach.All().Find(reach => WaysOut.Contains(reach.Id)) is { } way && _random.Next(4) > 0)
        {
            Tap(way);
        }
        else
        {
            Pick<Action>([PressBack, TapSomething, TapSomething, TapAnywhere])();
        }
    }

    private void TapSomething() => Tap(PickReach());

    private void Tap(Reach? reach)
    {
        if (reach is not null)
        {
            Note($"taps {reach.Name}");
            _taps[reach.Name] = _taps.GetValueOrDefault(reach.Name) + 1;
            _host.Tap(reach.Point);
        }
    }

    private void DoubleClick()
    {
        Reach? reach = PickReach();
        Tap(reach);
        _host.Step(_random.Next(6));
        Tap(reach);
    }

    /// <summary>The second tap goes where its target was before the first.</summary>
    private void TapTwoThings()
    {
        (Reach? first, Reach? second) = (PickReach(), PickReach());
        Tap(first);
        Tap(second);
    }

    private void TapAnywhere()
    {
        Vector2 point = Anywhere();
        Note($"taps {point}");
        _host.Tap(point);
    }

    private void Drag()
    {
        (Vector2 from, Vector2 to) = (_random.Next(2) == 0 ? PickReach()?.Point ?? Anywhere() : Anywhere(), Anywhere());
        Note($"drags from {from} to {to}");
        _host.Press(from);
        for (int frame = 1, frames = _random.Next(1, 12); frame <= frames; frame++)
        {
            _host.Step();
            _host.DragTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        if (_random.Next(6) == 0)
        {
            PressBack();
        }

        _host.Release(to);
    }

    private void TurnWheel()
    {
        Note("turns the wheel");
        PlayerInput.QueueScroll(Anywhere(), _random.Next(-20, 20));
    }

    private void PressBack() => Press(Key.Escape);

    private void PressAnyKey() => Press(Pick([Key.Space, Key.P, Pick(Enum.GetValues<Key>())]));

    private void Press(Key key)
    {
        Note($"presses {key}");
        _host.PressKey(key);
        PlayerInput.QueueKeyRelease(key);
    }

    private void TypeSomething()
    {
        string text = Pick(["Ann", " ", "<b>{0}\"\\", "é漢🎵", new string('W', 300)]);
        Note($"types {text[..1]}");
        _host.Type(text);
    }

    private void SwitchAway()
    {
        (bool minimises, double seconds) = (_random.Next(2) == 0, Pick(_random.Next(12) > 0 ? ShortAbsences : LongAbsences));
        Note($"{(minimises ? "minimises" : "switches away")} for {seconds} s");
        MainLoop.SetFocus(false);
        MainLoop.SetBackground(minimises);
        _host.Stall(seconds);
        MainLoop.SetBackground(false);
        MainLoop.SetFocus(true);
    }

    private void ChangeNetwork()
    {
        Network.Reachability = Pick([NetworkReachability.None, NetworkReachability.Mobile, NetworkReachability.Local, NetworkReachability.Local]);
        Note($"has the network {Network.Reachability}");
    }

    private void Stall()
    {
        Note("suffers a stall");
        _host.Stall(_random.NextDouble() * 3);
    }

    private void Linger()
    {
        Note("lingers");
        _host.Advance(_random.Next(1, 6));
    }

    private void GetOn()
    {
        Tap(Reach.All().Find(reach => reach.Id is ButtonID.PlayNow or ButtonID.Next or ButtonID.FillMaterialConcertHall));
        _host.Advance(2);
        Sing();
    }

    /// <summary>Plays well, for a while or to the end, if a song is on or can be started.</summary>
    private void Sing()
    {
        if ((State == GameState.Playing || StartGate.ChecksInputIn(State)) && ScriptedPlayer.CanPutThumbsDown)
        {
            double end = Seconds + Pick([3, 10, 200]);
            Note("sings");
            _singer.PutThumbsDown();
            _host.Advance(0.2);
            _singer.PlayUntil(() => Seconds > end || State is not (GameState.Playing or GameState.Missed or GameState.Continue or GameState.Resume));
            _singer.LiftThumbs();

            // Long enough for a result to count up, some of the time.
            _host.Advance(State == GameState.Complete ? _random.Next(7) : 0);
        }
    }

    /// <summary>Of two at random, the one that it has tapped less, so that rare buttons get their turn.</summary>
    private Reach? PickReach() =>
        Reach.All() is { Count: > 0 } all ? new[] { Pick(all), Pick(all) }.MinBy(reach => _taps.GetValueOrDefault(reach.Name)) : null;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private Vector2 Anywhere() => Viewport.Rect.PointAt(new Vector2(_random.NextSingle(), _random.NextSingle()));

    private void Note(string act)
    {
        _lastActs.Enqueue($"{Seconds:F2} {State} [{string.Join(' ', OpenPopups)}] {act}");
        if (_lastActs.Count > RememberedActs)
        {
            _lastActs.Dequeue();
        }
    }
}
