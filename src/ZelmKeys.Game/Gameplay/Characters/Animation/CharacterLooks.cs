namespace ZelmKeys.Gameplay;

/// <summary>Builds what is seen of a character: its rig, its effects and the components that animate them.</summary>
public static class CharacterLooks
{
    /// <summary>The bone of every singer and cat that the face turns towards.</summary>
    public const string AimBone = "aim";

    /// <summary>From a singer's origin, its mouth, to either edge of its pad, in world units.</summary>
    public const float HalfWidth = 1.15f;

    /// <summary>From a singer's origin down to the surface of its pad, in world units.</summary>
    public const float PadDepth = 1.37f;

    private static readonly Color[] ConfettiColors = [Theme.Teal, Theme.Coral, Theme.Gold, Theme.Text, Color.Hex("#A98BFF")];

    /// <summary>Makes the rig's object a live singer, showing the pad in use on the movement's side.</summary>
    public static PadCharacterAnimationPlayer AttachSinger(Rig rig, CatMovement movement, PadAim? aim, CatBodyLogicCollision? mouth)
    {
        SceneObject singer = rig.Object;
        rig.Sorting = new Sorting(SortingLayer.Characters);
        PadCharacterAnimation animation = CreateSinger(rig, movement.IsLeft, aim);

        // The player's first frame comes first, to put the left singer's idles out of step before they begin.
        PadCharacterAnimationPlayer player = singer.Add(new PadCharacterAnimationPlayer
        {
            PadAnimation = animation,
            CatMovement = movement,
            CatBodyCollision = mouth,
            WinKissEffect = BuildKiss(singer),
        });
        singer.Add(animation);
        return player;
    }

    /// <summary>Makes the object a cat that is only on show, in the world or on a canvas.</summary>
    public static CharacterAnimation AttachDisplayCat(SceneObject cat, bool loading = false)
    {
        Rig rig = cat.Add(new Rig { Data = RigData.Load(CharacterAnimation.RigPath) });
        CharacterAnimation animation = cat.Add(new CharacterAnimation { Rig = rig, Gameplay = false, Loading = loading });
        rig.Play(CharacterAnimation.AnimIdle, loop: true);
        return animation;
    }

    /// <summary>The animation of a singer that follows nothing by itself, for the caller to add to the rig's object.</summary>
    internal static PadCharacterAnimation CreateSinger(Rig rig, bool isLeft, PadAim? aim)
    {
        rig.Data = RigData.Load(isLeft ? "Rigs/Singers/Milo" : "Rigs/Singers/Lila");
        return new PadCharacterAnimation
        {
            Rig = rig,
            IsLeft = isLeft,
            PadAim = aim,
            SpawnConfetti = SpawnConfetti,
            SpecialTrail = BuildTrail(rig.Object),
        };
    }

    private static SceneObject BuildKiss(SceneObject singer)
    {
        SceneObject kiss = singer.Child("Kiss", active: false);
        kiss.Transform.LocalPosition = new Vector2(HalfWidth, 1.2f);
        Rig hearts = kiss.Add(new Rig { Data = RigData.Load("Rigs/Kiss"), Sorting = new Sorting(SortingLayer.Effects) });
        kiss.Add(new KissEffect { Rig = hearts });
        return kiss;
    }

    private static SceneObject BuildTrail(SceneObject singer)
    {
        SceneObject trail = singer.Child("Trail", active: false);
        ParticleSystem stardust = new ParticleEffect
        {
            Sprite = Sprite.Load("Art/Effects/spark"),
            IsAdditive = true,
            Colors = [Color.Hex("#6FC8FF"), Color.Hex("#FFE9A0"), Color.White],
            Rate = 36,
            Loops = true,
            Area = new Vector2(190, 20),
            Offset = new Vector2(0, -175),
            Lifetime = new FloatRange(0.6f, 1),
            Direction = new FloatRange(250, 290),
            Speed = new FloatRange(40, 150),
            Size = new FloatRange(0.3f, 0.7f),
            SizeOverLife = [0.4f, 1, 0.7f, 0],
        }.Create(trail, playOnAwake: true);
        stardust.SimulationSpace = SimulationSpace.World;
        stardust.Sorting = new Sorting(SortingLayer.Characters, -1);
        return trail;
    }

    private static void SpawnConfetti(SceneObject singer)
    {
        ParticleSystem confetti = new ParticleEffect
        {
            Sprite = Sprite.Load("Art/Effects/confetti"),
            Colors = ConfettiColors,
            Burst = 50,
            Offset = new Vector2(0, 60),
            Lifetime = new FloatRange(1.4f, 2.2f),
            Direction = new FloatRange(55, 125),
            Speed = new FloatRange(700, 1700),
            Gravity = 900,
            Drag = 2.5f,
            Size = new FloatRange(0.6f, 1),
            Rotation = new FloatRange(0, 360),
            Spin = new FloatRange(-240, 240),
            Flutters = true,
        }.Create(singer);
        confetti.Sorting = new Sorting(SortingLayer.Effects);
        confetti.StopAction = StopAction.Destroy;
        confetti.Play();
    }
}
