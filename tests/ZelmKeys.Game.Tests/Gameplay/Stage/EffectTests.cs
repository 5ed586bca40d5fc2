/*
 * Checks the effects laid over the stage: particles for caught notes, judgement lettering, praise,
 * flying coins, spent amounts and coin patterns. Note effects are reached through Systems, which
 * gives the particle systems of one control type, and their colours and sprites come from the tile
 * in use when play begins. The other tests build or fetch a single effect, trigger it and advance
 * the host past its animation. Several check twice, once while the effect runs and once after it
 * should have gone.
 */
using static ZelmKeys.Game.Tests.StageSteps;

namespace ZelmKeys.Game.Tests;

public sealed class EffectTests
{
    private const ParticleSystemControlType LeftTap = ParticleSystemControlType.EatShortNoteLeft;

    [Theory]
    [InlineData(ScoringType.Good, 0)]
    [InlineData(ScoringType.Perfect, 1)]
    public void A_hold_plays_the_effect_of_its_judgement_until_it_is_stopped(ScoringType judgement, int system) => TestDevice.Run(host =>
    {
        const ParticleSystemControlType Hold = ParticleSystemControlType.EatLongNoteRight;
        host.BootToStage();

        // The systems are indexed by judgement, Good at 0 and Perfect at 1. Three seconds on, the
        // effect must still be playing, and Assert.Single also fails if both run.
        VFXManager.SpawnNoteScoringVFXAtCoordinate(Hold, new Vector2(2, 1), judgement);
        host.Advance(3);
        ParticleSystem playing = Assert.Single(Systems(Hold), candidate => candidate.IsPlaying);
        Assert.Equal((Systems(Hold)[system], new Vector2(2, 1)), (playing, playing.Transform.Position));

        VFXManager.StopLoopingVFX(Hold);
        host.Advance(1);
        Assert.False(playing.IsPlaying);
    });

    [Fact]
    public void A_play_takes_the_effects_and_colours_of_a_tile_chosen_since_the_launch() => TestDevice.Run(host =>
    {
        host.BootToStage();
        Enter(GameState.Home, GameState.ActionPhase);
        // The tile changes after the stage is set up and before Playing is entered, so entering
        // the play has to bring in the new effects.
        UseTheme("Blossom");

        Enter(GameState.Playing);

        List<ParticleSystem> perfect = Systems(LeftTap)[1].Object.GetAllInTree<ParticleSystem>();
        Assert.Equal(Color.White, Assert.Single(perfect, part => part.Effect.Sprite == Motifs.Picture("heart")).StartColor);
        Assert.Equal(Theme.Teal, Assert.Single(perfect, part => part.Effect.Sprite == Motifs.Picture("petal")).StartColor);
    });

    [Fact]
    public void A_song_without_a_tile_keeps_the_effects_of_the_players() => TestDevice.Run(host =>
    {
        host.BootToStage();
        Enter(GameState.Home, GameState.ActionPhase);
        UseTheme("Blossom");
        // The unknown tile must not displace Blossom, whose petal and teal are expected below.
        ItemInventoryManager.SetThemeBySong(new SongInfo { Tile = "NoSuchTile" });

        Enter(GameState.Playing);

        Assert.Equal(Motifs.Picture("petal"), Systems(LeftTap)[0].Effect.Children[0].Sprite);
        Assert.Equal(Theme.Teal, Systems(LeftTap)[0].StartColor);
    });

    [Fact]
    public void The_entry_for_the_songs_genre_replaces_a_tiles_colours() => TestDevice.Run(host =>
    {
        host.BootToStage();
        // A song without a genre makes the parse throw, so the test cannot pass without one.
        var genre = Enum.Parse<TypeTileMusic>(SongManager.GetCurrentSong()?.Genre ?? "");
        // The wanted entry stands second, so taking the first would give black. Its alpha of 0.2
        // must not carry over to the start colour.
        TileToMusic[] entries =
        [
            new() { TypeTileMusic = TypeTileMusic.Filmi, ManEatNoteMainColor = Color.Black },
            new() { TypeTileMusic = genre, ManEatNoteMainColor = new Color(1, 0, 0, 0.2f) },
        ];
        ItemInventoryManager.SetTileInUse(new TileData { Id = "Genres", DetailTile = new() { TileToMusics = entries } });

        VFXManager.Instance.SetupEatNoteParticlesColor();

        Assert.Equal(new Color(1, 0, 0), Systems(LeftTap)[0].StartColor);
    });

    [Theory]
    [InlineData(CoordinateType.ScreenPixel, 810, 768)]
    [InlineData(CoordinateType.ScreenPercentage, 0.75f, 0.4f)]
    [InlineData(CoordinateType.ScreenUnit, 7.5f, 7.111f)]
    public void Places_on_the_screen_are_found_in_the_world(CoordinateType kind, float x, float y) => TestDevice.Run(host =>
    {
        // The three rows name one point, 0.75 across and 0.4 up: 810 of 1080 pixels and 7.5 of 10
        // units give the same 0.75. In the world that is (0.75 - 0.5) * 10 = 2.5 across and (0.4 -
        // 0.5) * 17.78 = -1.778 up, which the camera's height of 1.778 brings to 0.
        Scene.Add(new Camera()).Transform.Y = 1.778f;

        Vector2 world = VFXCoordinates.RecalculateToWorldCoordinate(new Vector2(x, y), kind);

        Assert.InRange(Vector2.Distance(new Vector2(2.5f, 0), world), 0, 0.01f);
    });

    [Fact]
    public void A_judgement_replaces_the_last_ones_lettering_and_counts_for_the_streak() => TestDevice.Run(host =>
    {
        host.BootToStage();
        ScoringText text = ScoringTextLayout.Build(Holder.Object);
        text.ShowThenFadeOut(ScoringType.Perfect);
        host.Step();
        text.ShowThenFadeOut(ScoringType.Perfect);
        text.ShowThenFadeOut(ScoringType.None);
        host.Step();
        // None leaves both the streak and the lettering alone: two Perfects count 2, yet one
        // particle shows because the second took the first one's place.
        Assert.Equal((2, 1), (StreakManager.Instance.Streak, text.ScoringParticles[0].ParticleCount));

        text.ShowThenFadeOut(ScoringType.Good);
        host.Step();
        Assert.Equal([0, 1, 0], text.ScoringParticles.Select(lettering => lettering.ParticleCount));
        Assert.Equal((0, 0), (StreakManager.Instance.Streak, text.Text.Alpha));
    });

    [Fact]
    public void A_judgement_over_an_outer_lane_moves_in_just_far_enough_to_be_read_whole() => TestDevice.Run(host =>
    {
        host.BootToStage();
        SceneObject mouth = Scene.Add(new SceneObject("Mouth"));
        ScoringText text = ScoringTextLayout.Build(mouth);
        ParticleEffect widest = CatchEffects.Judgements[0];
        float halfWord = widest.Sprite.Size.X * widest.SizeOverLife.Max() * text.Transform.LocalScale.X / 2;

        // The singer's mouth in each lane, from the left, and back to an inner lane after an outer one.
        foreach (float lane in (float[])[135, 270, 405, 675, 810, 945, 675])
        {
            mouth.Transform.ScreenPosition = new Vector2(lane, 1152);
            text.ShowThenFadeOut(ScoringType.Perfect);
            float x = text.Transform.ScreenPosition.X;

            // The word's left edge lies between 0 and the screen width less one word, which keeps
            // its right edge on the screen as well.
            Assert.InRange(x - halfWord, 0, Viewport.Width - (2 * halfWord));
            Assert.InRange(Math.Abs(x - lane), 0, lane is 135 or 945 ? 60 : 0.01f);
        }
    });

    [Fact]
    public void A_word_of_praise_pulses_until_it_is_hidden() => TestDevice.Run(host =>
    {
        RandomText praise = Scene.Add(new RandomText { Text = Scene.Add(new Label()) });
        praise.ZoomAndLoop();
        host.Advance(2);
        Assert.True(Tweens.IsTweening(praise.Text) && praise.Text.Alpha == 1);

        praise.Hide();
        host.Advance(0.2);
        Assert.False(Tweens.IsTweening(praise.Text) || praise.Text.Alpha > 0);
    });

    [Fact]
    public void A_purchase_flies_ten_coins_at_most_and_puts_them_away_at_their_own_size() => TestDevice.Run(host =>
    {
        host.BootToStage();
        UIVFXManager effects = UIVFXManager.Instance;
        List<double> landings = [];

        effects.ShowCompleteCoinPurchase(Vector2.Zero, 25, () => landings.Add(Time.Now));
        host.Advance(3);

        Assert.Equal(10, landings.Count);
        // Ten landings have nine gaps, so 0.9 seconds from first to last means 0.1 seconds a gap
        // on average. The callback runs once a coin, not once a purchase.
        Assert.Equal(0.9, landings[^1] - landings[0], 0.03);
        Assert.All(effects.Coins, coin => Assert.Equal((false, Vector2.One), (coin.IsActive, coin.Transform.LocalScale)));
        Assert.All(effects.Coins, coin => Assert.Equal(effects.CoinTf.X + 0.35f, coin.Transform.X, 0.01f));
    });

    [Theory]
    [InlineData(0, null)]
    [InlineData(300, "-300")]
    public void A_spent_amount_rises_briefly_and_does_not_hold_up_its_caller(int amount, string? label) => TestDevice.Run(host =>
    {
        host.BootToStage();
        SceneObject effects = UIVFXManager.Instance.Object;
        bool isDone = false;

        UIVFXManager.Instance.ShowUseCoinAnim(Holder.Transform, amount, () => isDone = true);
        // For 300 the callback has already run when the call returns, with the label still up; for
        // 0 neither the callback nor a label comes.
        Assert.Equal((label is not null, label), (isDone, effects.GetAllInTree<PayTicketPopup>().SingleOrDefault()?.Text.Text));

        host.Advance(0.5);
        Assert.Empty(effects.GetAllInTree<PayTicketPopup>());
    });

    [Fact]
    public void A_coin_pattern_follows_the_lanes_and_a_missed_coin_goes() => TestDevice.Run(host =>
    {
        var root = new SceneObject("pattern");
        var pattern = root.Add(new BonusCoinPattern { RightSide = root.Child("right"), LeftSide = root.Child("left") });
        BonusCoin loose = Coin(pattern.RightSide);
        BonusCoin placed = Coin(pattern.LeftSide);
        loose.Transform.X = 0.5f;
        placed.CoinEditor.Lane1_5();
        Scene.Add(root);

        pattern.UpdateLanePositionX(-3, -1, 1, 3);
        // Lane1_5 lies halfway between the first two lanes, (-3 + -1) / 2 = -2. The loose coin was
        // given no lane, so it keeps 0.5 and makes HaveNullCoin true.
        Assert.Equal([-2, 0.5f], pattern.GetCoins().Select(coin => coin.Transform.X));
        Assert.True(pattern.HaveNullCoin());

        placed.StartFadingOnMiss();
        pattern.Disable();
        host.Advance(0.6);
        // The missed coin is destroyed, while disabling makes the pattern transparent and leaves
        // its other coin in place.
        Assert.Equal((true, false, 0), (placed.IsDestroyed, loose.IsDestroyed, pattern.Opacity));
    });

    private static List<ParticleSystem> Systems(ParticleSystemControlType type) =>
        VFXManager.GetController(type)?.ParticleSystems ?? [];

    private static BonusCoin Coin(SceneObject side)
    {
        SceneObject coin = side.Child("coin");
        // The initializer runs before the outer Add, so the editor, image and trigger are on the
        // object before the coin itself.
        return coin.Add(new BonusCoin
        {
            CoinEditor = coin.Add(new CoinRewardPositionEditor()),
            CoinImage = coin.Add(new SpriteRenderer()),
            Collider = coin.Add(new BoxTrigger { Size = Vector2.One }),
        });
    }
}
