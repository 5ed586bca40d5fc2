/*
 * Checks which background stands behind a song and how it behaves: the choice between the song's
 * theme and the player's, the dimming by game state, the changes of look and the crowd. The tests
 * boot to the stage first, then switch themes, states or moods and let frames pass before they
 * look. Periods and LookOnShow read the holder's current background afresh at each use, so they
 * follow a theme switch, and they fail the test when the background there is not a
 * BackgroundObjects.
 */
using static ZelmKeys.Game.Tests.StageSteps;

namespace ZelmKeys.Game.Tests;

public sealed class BackgroundTests
{
    private static BackgroundFXManager Periods => Assert.IsType<BackgroundObjects>(Holder.CurrentObjects).BackgroundFXManager;

    /// <summary>
    /// The look is found by its sprite, and -1 comes back when the sprite shown is none of the
    /// period looks.
    /// </summary>
    private static int LookOnShow => Periods.BgSprites.ToList().FindIndex(look => look == Periods.CurPeriodBackground.Renderer.Sprite);

    [Fact]
    public void Every_theme_has_a_whole_stage_and_a_whole_tile() => TestDevice.Run(host =>
    {
        host.BootToStage();
        foreach (ThemeData theme in ItemInventoryManager.ThemeDatas)
        {
            BackgroundTemplate? template = Holder.GetBackgroundObjects(theme, theme.IsConcertStageTheme);
            Assert.Equal(3, template?.Looks.Count);
            Rig crowd = Assert.IsType<Rig>(template?.Build().BackgroundFXManager.FanScript?.MeshRenderer);
            Assert.NotNull(crowd.Data?.FindSkin(template?.Audience?.Skin));
            FansAnimation fans = Assert.IsType<FansAnimation>(crowd.Object.Get<FansAnimation>());
            Assert.True(crowd.GetDuration(fans.FanIdle) > 0 && crowd.GetDuration(fans.FanCheerUp) > 0);
            // The flag and the template must agree in both directions: a concert theme without a
            // template fails, and so does an ordinary theme that has one.
            Assert.Equal(theme.IsConcertStageTheme, Resources.Load<StageThemeTemplate>(theme.ConcertStageAsset) is not null);
            Assert.NotNull(ItemInventoryManager.GetTileById(theme.IdTileDefault)?.DetailTile.LongTilePattern);
        }

        NoteThemeAsset noteThemes = NoteThemeAsset.Load();
        Assert.All(
            Enum.GetValues<NoteTheme>().Select(noteThemes.GetNoteTheme).Append(noteThemes.Default),
            theme => Assert.True(theme is { MissedNoteShortSprite: not null, MissedNoteLongSprite.IsSliced: true }));
        Assert.DoesNotContain(Holder.MoodchangeClips, clip => clip is null);
    });

    [Theory]
    [InlineData("", "Reef")]
    [InlineData("NoSuchTheme", "Reef")]
    [InlineData("Neon", "Neon")]
    public void A_song_plays_on_its_own_theme_or_else_on_the_players(string songTheme, string expected) => TestDevice.Run(host =>
    {
        host.BootToStage();
        UseTheme("Reef");
        // Another song's theme comes first, so that the empty and the unknown name must bring back
        // the player's Reef and not leave Aurora standing.
        ItemInventoryManager.SetThemeBySong(new SongInfo { Theme = "Aurora" });

        ItemInventoryManager.SetThemeBySong(new SongInfo { Theme = songTheme });
        host.Step();

        // Inactive backgrounds are counted too, so an earlier one left in the tree fails the test.
        Assert.Equal(expected, Assert.Single(Holder.Object.GetAllInTree<BackgroundObjects>(includeInactive: true)).Id);
    });

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchItem")]
    public void A_song_without_a_known_theme_and_tile_plays_to_its_end_in_the_players_own(string named) => TestDevice.Run(host =>
    {
        host.BootToStage();
        UseTheme("Reef");
        SongInfo song = PlaySteps.Song(SongManager.DefaultSongId);
        song.Theme = song.Tile = named;
        TileDataDetail? reef = ItemInventoryManager.GetTileById("Reef")?.DetailTile;
        int earlierErrors = host.Errors.Count();

        host.Prepare();
        ScriptedPlayer player = host.StartPlayer();
        player.PlayUntil(() => ChartSteps.ActiveNotes.OfType<ShortNote>().Any());
        Assert.Equal("Reef", Holder.CurrentObjects?.Id);
        // The first short note may carry the man's or the woman's tile, so either sprite of Reef
        // will do.
        Assert.Contains(
            ChartSteps.ActiveNotes.OfType<ShortNote>().First().NoteSprite.Sprite,
            (Sprite?[])[reef?.ManNormalTileSprite, reef?.WomanNormalTileSprite]);
        player.Win();

        Assert.Empty(host.Errors.Skip(earlierErrors));
    });

    [Fact]
    public void The_background_stays_for_the_same_theme_and_for_one_without_a_template() => TestDevice.Run(host =>
    {
        host.BootToStage();
        UseTheme("Neon");
        BackgroundObjects? shown = Holder.CurrentObjects;

        UseTheme("Neon");
        Holder.ShowBackground(new ThemeData { Id = "Unbuilt" });

        // The object itself is compared, so rebuilding an identical Neon would fail as well.
        Assert.Same(shown, Holder.CurrentObjects);
    });

    [Fact]
    public void The_stage_is_dimmed_outside_play_and_the_plain_backdrop_belongs_to_the_menus() => TestDevice.Run(host =>
    {
        host.BootToStage();
        (GameState State, bool Dimmed, bool Plain)[] steps =
        [
            (GameState.Shop, true, true),
            (GameState.ActionPhase, true, false),
            (GameState.Playing, false, false),
            (GameState.Paused, true, false),
        ];
        Enter(GameState.Home);
        foreach ((GameState state, bool dimmed, bool plain) in steps)
        {
            Enter(state);
            Assert.Equal((state, dimmed, plain), (state, Holder.Filter.IsActive, Holder.DefaultBackground.Object.IsActive));
        }
    });

    [Fact]
    public void Mood_changes_go_round_the_three_looks_and_recolour_the_crowd() => TestDevice.Run(host =>
    {
        host.BootToStage();
        List<int> announced = [];
        BackgroundFXManager.OnBackgroundPeriodChanged += announced.Add;

        foreach (int look in (int[])[1, 2, 0, 1])
        {
            MoodChangeManager.RaiseMoodchange(Vector2.Zero);
            host.Advance(1.2);
            Assert.Equal(look, LookOnShow);
            Assert.Equal(Periods.FanColors[look].ToHex(), Periods.FanScript?.MeshRenderer.Color.ToHex());
            Assert.True(Periods.Accessory is { IsRunning: true } && Periods.Accessory.Sprite == Periods.Accessories[look]);
        }

        // The announced number keeps counting while the look wraps at three: the fourth change
        // announces 3 and shows look (3 + 1) % 3 = 1.
        Assert.Equal([0, 1, 2, 3], announced);
    });

    [Fact]
    public void Changes_that_overlap_end_on_the_last_look_at_the_usual_size_and_a_reset_stops_a_fade() => TestDevice.Run(host =>
    {
        host.BootToStage();
        MoodChangeManager.RaiseMoodchange(Vector2.Zero);
        host.Advance(0.3);
        // The second change arrives 0.3 seconds after the first, before that one has ended; two
        // steps on from look 0 must still end on look 2.
        MoodChangeManager.RaiseMoodchange(Vector2.Zero);
        host.Advance(1.2);
        Assert.Equal((2, Vector2.One), (LookOnShow, Periods.Transform.LocalScale));

        Periods.StartSecondPeriod();
        host.Advance(0.3);
        Periods.ResetPeriod();
        // The wait is long enough for a change to finish, so a fade that outlived the reset would
        // show up as another look.
        host.Advance(1.2);
        Assert.Equal((0, 0, false), (LookOnShow, Periods.CurrentPeriod, Periods.NextPeriodBackground.IsRunning));
    });

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_settings_hide_or_still_the_audience(bool shown, bool animated) => TestDevice.Run(host =>
    {
        host.BootToStage();
        SettingManager.SetBool(SettingName.ShowAudience, shown);
        SettingManager.SetBool(SettingName.PlayAnimAudience, animated);
        UseTheme("Neon");
        host.Step();

        Rig crowd = Assert.IsType<Rig>(Periods.FanScript?.MeshRenderer);
        // A hidden crowd has no animation whatever the second setting says, while the scaling to
        // the audio follows that second setting alone: for false and true the expected values are
        // false and false here, then true below.
        Assert.Equal((shown, shown && animated), (crowd.IsRunning, crowd.AnimationOn(0) is not null));
        Assert.Equal(animated, Periods.FanScript?.ScaleWithAudio.Enabled);
    });
}
