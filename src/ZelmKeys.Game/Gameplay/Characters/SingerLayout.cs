namespace ZelmKeys.Gameplay;

/// <summary>Builds the two singers. The position of each is its mouth, at the height of the sync bar.</summary>
internal static class SingerLayout
{
    // With a note 1.04 wide this gives a reach of 0.91, which must stay under the tutorial's lane spacing of 0.95. The
    // catch ring on the sync bar is drawn this wide, so a note that is seen to touch it is caught.
    private static readonly Vector2 MouthSize = new(0.775f, 0.9f);

    // It takes in all three lanes from any of them, and ends above the height at which aiming stops.
    private static readonly Rect AimZone = new(-3, 5, 6, 4);

    /// <summary>Their size in the menus.</summary>
    private const float OnStageScale = 1.1f;

    /// <summary>The magnet field's size once it has grown, in world units.</summary>
    private const float MagnetFieldSize = 4.2f;

    // It rises early enough to bring a note across the whole half at the highest speed.
    private static readonly Curve MagnetPull = new((0, 0), (0.25f, 0.85f), (1, 1));

    public static (Singer Left, Singer Right) Build(SceneObject characters)
    {
        // A singer in an outer lane glows and bursts past the screen's edge in a wide window.
        SceneObject group = characters.Child("Group");
        group.Add(new PastScreenEdges());
        return (Build(characters, group, isLeft: true), Build(characters, group, isLeft: false));
    }

    private static Singer Build(SceneObject characters, SceneObject group, bool isLeft)
    {
        float outwards = isLeft ? -1 : 1;
        CatIndex side = isLeft ? CatIndex.Left : CatIndex.Right;
        SceneObject pad = group.Child($"{side} pad").At(outwards * CatMovement.HomeDistance, 0);
        pad.Add(new CatScreenPercentage { IsLeft = isLeft });
        PadSnapTarget snapTarget = pad.Add(new PadSnapTarget { CatIndex = side, AttractTargetAnimCurve = MagnetPull });
        CatMovement movement = pad.Add(new CatMovement
        {
            IsLeft = isLeft,
            SnapTarget = snapTarget,
            InnerEdge = pad.Child("Inner edge").At(-outwards * CharacterLooks.HalfWidth, 0).Transform,
            AutoBotGO = Picture(pad.Child("Automatic play").At(0, -2.3f), "Art/Icons/glyph_bolt", new Vector2(0.7f)).Hidden().Object,
            PadEffect = PadHalo(pad, "Automatic play halo").Object,
        });

        Rig rig = pad.Child("Singer").Add(new Rig());
        PadAim aim = rig.Object.Add(new PadAim { CatIndex = side, Rig = rig, BoneName = CharacterLooks.AimBone });
        SceneObject logicBody = pad.Child("Logic body");
        CatBodyLogicCollision mouth = BuildMouth(logicBody, pad, isLeft, aim, snapTarget);
        BuildAimZone(logicBody, aim, snapTarget);
        PadCharacterAnimationPlayer player = CharacterLooks.AttachSinger(rig, movement, aim, mouth);
        aim.OnStartAiming += player.OnStartAiming;
        BuildEffects(pad, isLeft, snapTarget);
        AbsorptionLayout.Build(characters, pad, side);

        // The concert hall takes this over, and puts it on its plaza.
        SceneObject stagePlace = characters.Child($"{side} place on stage");
        PadInitiation initiation = pad.Add(new PadInitiation
        {
            MoveScript = movement,
            PadAnimation = player.PadAnimation,
            ShadowObject = BuildShadow(rig.Object),
            OnStagePosition = stagePlace,
            OnStageScale = OnStageScale,
        });
        return new Singer(movement, pad.Add(new CatEatableAwareness { EatPosition = mouth.EatPosition }), initiation, logicBody);
    }

    private static CatBodyLogicCollision BuildMouth(
        SceneObject logicBody, SceneObject pad, bool isLeft, PadAim aim, PadSnapTarget snapTarget)
    {
        // A catch fires at first overlap, so the mouth's top lies on the sync bar.
        SceneObject mouth = logicBody.Child("Mouth");
        CatBodyLogicCollision catcher = mouth.Add(new CatBodyLogicCollision
        {
            Mouth = mouth.Add(new BoxTrigger { Size = MouthSize, Offset = new Vector2(0, -MouthSize.Y / 2) }),
            EatPosition = mouth.Transform,
            CatVFX = pad.Add(new CatVFX { IsLeft = isLeft, TextScoringFx = ScoringTextLayout.Build(pad) }),
            Animator = BuildVoiceGlow(pad.Child("Voice glow")),
            PadAim = aim,
            SnapTarget = snapTarget,
        });
        mouth.Add(new CatEatBonusCoin { LogicBody = catcher });
        BuildCatchRing(pad, isLeft);
        return catcher;
    }

    /// <summary>Marks the mouth's reach on the sync bar, over the singer, exactly as wide as it catches.</summary>
    private static void BuildCatchRing(SceneObject pad, bool isLeft)
    {
        SceneObject ring = pad.Child("Catch ring");
        SpriteRenderer picture = ring.Add(new SpriteRenderer
        {
            Sprite = Sprite.Load("Art/Effects/catch-ring"),
            Size = new Vector2(MouthSize.X, MouthSize.X / 3),
            Color = (isLeft ? Theme.Teal : Theme.Coral).WithAlpha(0.9f),
            Sorting = new Sorting(SortingLayer.Characters, 1),
        });
        ring.Add(new CatchRing { Picture = picture });
    }

    /// <summary>A light behind the head that swells with a catch, and stays while a hold lasts.</summary>
    private static FrameAnimator BuildVoiceGlow(SceneObject owner)
    {
        const float Brightest = 0.5f;
        SpriteRenderer glow = Picture(owner, "Art/Effects/glow", new Vector2(3.6f));
        (glow.IsAdditive, glow.Color) = (true, Theme.Text.WithAlpha(0));
        return owner.Add(new FrameAnimator(
            new AnimationClip("rest", 0.25f, fraction => glow.Alpha = MathF.Min(glow.Alpha, Brightest * (1 - fraction))),
            new AnimationClip("sing", 0.06f, fraction => glow.Alpha = MathF.Max(glow.Alpha, Brightest * fraction)))
        {
            Transitions =
            [
                new(null, "sing") { Trigger = CatBodyLogicCollision.IsHittingTrigger },
                new("sing", "rest") { If = CatBodyLogicCollision.IsBackParameter, AtEnd = true },
            ],
        });
    }

    private static void BuildAimZone(SceneObject logicBody, PadAim aim, PadSnapTarget snapTarget)
    {
        SceneObject zone = logicBody.Child("Aim zone");
        zone.Add(new BoxTrigger { Size = AimZone.Size, Offset = AimZone.Center });
        zone.Add(new AimBody { AimComponent = aim, SnapTarget = snapTarget });
    }

    private static void BuildEffects(SceneObject pad, bool isLeft, PadSnapTarget snapTarget)
    {
        SpriteRenderer glow = PadHalo(pad, "Glow");
        var fieldSize = new Vector2(MagnetFieldSize / PadMagnetEffectObject.ShownScale);
        SpriteRenderer field = Picture(pad.Child("Magnet", active: false), "Art/Notes/magnet-field", fieldSize);
        field.Scaled(0).Alpha = 0;
        pad.Add(new PadEffectManager
        {
            IsLeft = isLeft,
            Effects =
            [
                glow.Object.Add(new PadGlowEffectObject { Picture = glow, IsLeft = isLeft, MinScale = 0.8f, MaxScale = 1.4f }),
                field.Object.Add(new PadMagnetEffectObject { Picture = field, SnapTarget = snapTarget }),
            ],
        });
    }

    private static SpriteRenderer PadHalo(SceneObject pad, string name) =>
        Picture(pad.Child(name).At(0, -CharacterLooks.PadDepth), "Art/Effects/glow", new Vector2(4, 1.6f)).Hidden();

    private static SceneObject BuildShadow(SceneObject singer) =>
        Picture(singer.Child("Shadow").At(0, -CharacterLooks.PadDepth - 0.55f), "Art/Kit/shadow_oval", new Vector2(2.6f, 0.6f))
            .Hidden().Object;

    /// <summary>A picture behind the singer.</summary>
    private static SpriteRenderer Picture(SceneObject owner, string path, Vector2 size) =>
        owner.Add(new SpriteRenderer { Sprite = Sprite.Load(path), Size = size, Sorting = new Sorting(SortingLayer.Characters, -2) });
}
