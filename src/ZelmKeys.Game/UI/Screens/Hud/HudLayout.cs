/*
 * Builds the heads-up display on its own canvas and returns the GameplayUI that shows and hides
 * it. Build makes the pause button, the score and streak, one progress bar for each of three play
 * modes and a single dialog that the bars share, then passes them on. Score and streak sit under
 * one layer, so they fade as one element. Heights are positive distances from the top of the
 * screen and are negated on placement; the hearts' layout relies on SecondLine too.
 */
namespace ZelmKeys.UI;

/// <summary>The HUD keeps to the top 300 pixels, clear of the falling notes' way to the singers.</summary>
internal static class HudLayout
{
    /// <summary>From the top of the screen to the middle of the pause button and the progress bar.</summary>
    public const float FirstLine = 84;

    /// <summary>From the top of the screen to the middle of the materials, the score and the hearts.</summary>
    public const float SecondLine = 192;

    /// <summary>
    /// The middle of the streak. Its label is 72 high and so reaches 36 below this line; Depth adds
    /// 42, giving 270 + 42 = 312. Moving this line moves Depth with it.
    /// </summary>
    private const float StreakLine = 270;

    /// <summary>From the top of the screen to the bottom of the streak, the HUD's lowest line. Notes enter below it.</summary>
    public const float Depth = StreakLine + 42;

    public static GameplayUI Build(SceneObject scene, PauseScreen pauseScreen)
    {
        Canvas canvas = scene.Screen("HUD", Layers.Hud);
        PauseBtnUI pause = BuildPauseButton(canvas, pauseScreen);
        SceneObject scoring = canvas.Layer("Scoring");
        ProgressionBarParts shortBar = ProgressionBarLayout.Build(canvas, GameModeEnum.Short);
        ProgressionBarParts songBar = ProgressionBarLayout.Build(canvas, GameModeEnum.Normal);
        ProgressionBarParts endlessBar = ProgressionBarLayout.Build(canvas, GameModeEnum.Endless);
        ProgressionDialog dialog = ProgressionBarLayout.BuildDialog(canvas);
        BuildStreak(scoring);
        return canvas.Add(new GameplayUI
        {
            Canvas = canvas,
            ScoreText = BuildScore(scoring),
            LoopCountText = BuildLoopBanner(canvas),
            HintTxtTransform = canvas.Ribbon("Catch the notes!", Tone.Coral).At(0, 420).Hidden().Transform,
            PauseBtn = pause,
            Elements = [pause, scoring.Fades()],
            GameplayConcertUI = [BuildMaterials(canvas, scene)],
            ShortProgressionBar = shortBar.Element.Add(
                new SongProgressionBar { Parts = shortBar, ProgressionDialog = dialog, IsShortProgression = true }),
            SongProgressionBar = songBar.Element.Add(new SongProgressionBar { Parts = songBar, ProgressionDialog = dialog }),
            EndlessProgressionBar = endlessBar.Element.Add(
                new EndlessProgressionBar { Parts = endlessBar, ProgressionDialog = dialog }),
        });
    }

    /// <summary>
    /// Makes an empty box as a place to hang things on or move them to. The line is given as a
    /// positive distance, so 84 becomes a y of -84.
    /// </summary>
    private static SceneObject Spot(INode hud, Vector2 anchor, float x, float line) => hud.Box().At(anchor, x, -line);

    private static PauseBtnUI BuildPauseButton(Canvas canvas, PauseScreen pauseScreen)
    {
        // Used with both signs below: the shown place is this far inside the left edge and the
        // hidden one equally far outside it, on the same line.
        const float Middle = Theme.Margin + 54;
        KitButton button = canvas.IconButton("pause", ButtonID.Pause, Tone.Dark);
        button.Image("key_p").Sized(48).At(42, -36);
        button.Group();
        // This component sits on the canvas and ties the button to the pause window. The
        // PauseBtnUI on the button itself holds its two places, and is the element that GameplayUI
        // handles.
        canvas.Add(new PauseBtn { Btn = button, PauseWindow = pauseScreen.Window, PauseUI = pauseScreen.DialogAnim });
        return button.Add(new PauseBtnUI
        {
            AppearPosition = Spot(canvas, Anchor.TopLeft, Middle, FirstLine).Transform,
            DisappearPosition = Spot(canvas, Anchor.TopLeft, -Middle, FirstLine).Transform,
        });
    }

    private static ScoreText BuildScore(SceneObject scoring)
    {
        Label score = Spot(scoring, Anchor.Top, 0, SecondLine).Label("0", Theme.ScoreSize).Outlined().Sized(432, 132);
        return score.Add(new ScoreText { Tmp = score });
    }

    private static void BuildStreak(SceneObject scoring)
    {
        SceneObject streak = Spot(scoring, Anchor.Top, 0, StreakLine);
        streak.Add(new StreakText
        {
            StreakParticleSystem = InterfaceEffects.Star.Create(streak),
            Text = streak.Label("", Theme.HeadingSize, Theme.Gold).Outlined().Sized(240, 72),
            ScaleMin = 1,
        });
    }

    private static AnimatedUI BuildMaterials(Canvas canvas, SceneObject scene)
    {
        // Half the height of 72 is 36, so the top edge lies at 36 - 192 = -156 and the middle
        // falls on SecondLine.
        IconLabel counter = canvas.Counter("material").Sized(204, 72)
            .At(Anchor.TopLeft, Theme.Margin + Theme.Step, 36 - SecondLine);
        counter.Add(
            new MaterialScoreUI { Text = counter.Label, MaterialIcon = counter.Icon, MaterialScoreContainer = counter.Transform });
        // Points the pads at the counter's icon, inactive ones included. The search runs once, so
        // a pad has to be in the scene before Build to be found.
        scene.GetAllInTree<PadAbsorbMaterial>(includeInactive: true)
            .ForEach(pad => pad.EndPoint = counter.Icon.Transform);
        return counter.Fades();
    }

    /// <summary>It shows in the break between two rounds, when no note falls.</summary>
    private static LoopCountText BuildLoopBanner(Canvas canvas)
    {
        SceneObject banner = canvas.Box().At(0, 360);
        // The with expression copies the effect, so the shared ConfettiPop keeps its own values.
        ParticleSystem burst = (InterfaceEffects.ConfettiPop with { Burst = 60, Area = new Vector2(600, 0) }).Create(banner);
        // Empty and fully transparent at first, so nothing is seen until GameplayUI calls
        // ShowThenFadeOut with the loop count.
        Label text = banner.Label("", 120, Theme.Gold.WithAlpha(0)).Outlined().Sized(840, 180);
        return banner.Add(new LoopCountText { Text = text, ScaleMin = 1, SpeedUpParticlesSystem = burst });
    }
}
