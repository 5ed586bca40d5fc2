/*
 * Puts together the scene objects of the concert hall and joins them in a ConcertHallContainer,
 * which the screens' layouts then receive. BuildOwner makes the sky, the canvas for labels, and
 * the content that holds the plot, both singers' positions and the effects. The tooltip, the lock
 * and the banner each have a method of their own and lie on the labels' canvas. The container
 * decides later when each of them is seen.
 */
namespace ZelmKeys.Events;

/// <summary>Builds the hall's place in "Main", and the screens around it.</summary>
internal static class ConcertHallLayout
{
    // World units from the singers' height in play.
    private const float GroundLineY = 1.22f;
    /// <summary>
    /// The height at which the effects group is placed, within the content.
    /// </summary>
    private const float HallMiddleY = 4.2f;
    /// <summary>
    /// The singers stand this far to either side of the middle, at -2 and 2.
    /// </summary>
    private const float StandX = 2;
    private const float StandY = -0.3f;

    /// <param name="cameraHeight">The world y of the middle of the screen.</param>
    public static void Build(SceneObject scene, float cameraHeight, PadInitiation left, PadInitiation right)
    {
        // The owner comes first: the screens show the hall that it sets up for their state.
        ConcertHallContainer owner = BuildOwner(scene, cameraHeight, left.OnStagePosition, right.OnStagePosition);
        // The build screen reaches the pool through MaterialPool.Instance when a pour starts, so
        // the pool has to be in the scene by then.
        scene.Child("Material pool").Add(new MaterialPool());
        BuildConcertHallScreenLayout.Build(scene, owner, left, right);
        ConcertHallActionCanvasLayout.Build(scene, owner);
        ConcertHallScreenLayout.Build(scene, owner);
    }

    private static ConcertHallContainer BuildOwner(
        SceneObject scene, float cameraHeight, SceneObject manPosition, SceneObject womanPosition)
    {
        // A child of the scene and not of the content, so moving the content leaves the sky where
        // it is.
        SceneObject sky = scene.Child("Hall backdrop").At(0, cameraHeight);
        sky.Add(new SortingGroup(StageSorting.Lanes.Plus(1)));
        SpriteRenderer skyPicture = sky.Add(new SpriteRenderer
        {
            Sprite = Sprite.Load("Art/Stages/Shared/plain"),
            Mode = SpriteDrawMode.Backdrop,
        });
        // One layer below the home screen's, so that home's own interface covers the labels.
        Canvas info = scene.Screen("Hall labels", Layers.Home.Plus(-1));

        SceneObject root = scene.Child("Concert hall");
        root.Add(new DefaultScreenPositionPercentage());
        SceneObject content = root.Child("Content");
        // The singers' positions move under the content, so they go wherever it goes together with
        // the hall.
        manPosition.At(-StandX, StandY).SetParent(content);
        womanPosition.At(StandX, StandY).SetParent(content);
        SceneObject effects = content.Child("Effects").At(0, HallMiddleY);
        effects.Add(new SortingGroup(StageSorting.Effects));

        return root.Add(new ConcertHallContainer(ConcertHallsJourney.Load())
        {
            Stage = root.Add(new HallStage
            {
                Content = content,
                Plot = content.Child("Plot").At(0, GroundLineY),
                InfoCanvas = info,
                Background = sky.Add(new SimpleBackground { SpriteRenderer = skyPicture }),
            }),
            FillTooltip = BuildTooltip(info),
            LockObj = BuildLock(info),
            Banner = BuildBanner(info, HallEffects.NewHall.Create(effects)),
            ComponentCompleteFX = HallEffects.PartComplete.Create(effects),
            HallCompleteFX = InterfaceEffects.ConfettiRain.Create(scene.Screen("Hall confetti", Layers.Effects).Object),
            ContentFocus = new FocusHighlight(content, info.Object),
            CharacterFocus = new FocusHighlight(manPosition, womanPosition),
        });
    }

    private static FillTooltip BuildTooltip(Canvas info)
    {
        // The box's origin is the point that the tip marks: the tail sits 16 above it and the
        // bubble 76.
        SceneObject tip = info.Box().Hidden();
        Image bubble = tip.Image("bubble").Sized(204, 102).At(0, 76);
        tip.Image("bubble_tail").At(0, 16);
        bubble.Icon("material", 72).At(Anchor.Left, 18, 4);
        // The left inset of 90 is the icon's offset of 18 plus its width of 72, so a change to the
        // icon needs one here too.
        return tip.Add(new FillTooltip { NumberTxt = bubble.Label("", Theme.HeadingSize, Theme.DarkText).Fill(90, 0, 18, 8) });
    }

    private static SceneObject BuildLock(Canvas info)
    {
        // Starts hidden; the container shows it at home while songs are still missing before
        // building opens.
        SceneObject badge = info.Box().At(0, 216).Hidden();
        badge.Glow(Theme.Gold.WithAlpha(0.45f), 384);
        badge.Icon("lock", 156);
        return badge;
    }

    private static NewHallBanner BuildBanner(Canvas info, ParticleSystem burst)
    {
        SceneObject banner = info.Box().At(0, 492);
        // The ribbon starts without text, because the hall's title is only known when the
        // container announces it.
        Plate ribbon = banner.Ribbon("", Tone.Coral).Sized(672, 144);
        banner.Badge("New concert hall", Tone.Gold).At(0, 90);
        return info.Add(new NewHallBanner { NewConcert = banner.Zooms(), ConcertName = ribbon.Label, NewConcertHallFX = burst });
    }
}
