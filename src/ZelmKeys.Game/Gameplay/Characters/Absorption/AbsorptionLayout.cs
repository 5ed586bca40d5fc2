/*
 * Fits a pad with a hidden progress bar and a stock of flying tokens. Build hangs the tokens under
 * a source object whose PadAbsorbMaterial launches them, and BuildBar wires the bar to a
 * PadCharacterCanvas that shows and hides it. Both parts carry the same side, by which they pick
 * their own pad's catches out of a shared event.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Builds a pad's material bar and its tokens. Lengths are world units.</summary>
internal static class AbsorptionLayout
{
    /// <summary>
    /// Caps the tokens in flight at once, since PadAbsorbMaterial launches only what is waiting in
    /// its queue.
    /// </summary>
    private const int TokenCount = 4;
    private const float BarDepth = CharacterLooks.PadDepth + 1;

    /// <summary>Where the tokens fly to, until a counter claims them.</summary>
    private static readonly Vector2 TopCorner = new(-3.9f, 9);

    public static void Build(SceneObject characters, SceneObject pad, CatIndex side)
    {
        BuildBar(pad, side);
        SceneObject source = pad.Child("Material tokens").At(0, -BarDepth);
        // The tokens come before PadAbsorbMaterial, because its Wake queues those it finds in the
        // tree, inactive ones included. One added after that would not be launched.
        for (int i = 0; i < TokenCount; i++)
        {
            BuildToken(source.Child("Token", active: false));
        }

        // The path swings out to the screen's edge, away from the lanes.
        source.Add(new PadAbsorbMaterial
        {
            Index = side,
            EndPoint = characters.Child("Material counter").At(TopCorner.X, TopCorner.Y).Transform,
            CenterPoint = characters.Child("Material path").At(side == CatIndex.Left ? -6 : 0, 2).Transform,
        });
    }

    private static void BuildBar(SceneObject pad, CatIndex side)
    {
        SceneObject holder = pad.Child("Material bar", active: false).At(0.15f, -BarDepth);
        holder.Add(new SortingGroup(new Sorting(SortingLayer.Characters, 1)));
        Image track = holder.Image("bar_track").Sized(1.7f, 0.3f);
        Image fill = track.Image("bar_fill_gold").Fill(0.04f);
        fill.FillMethod = FillMethod.Widen;
        track.Icon("material", 0.6f).At(-1, 0);
        PadAbsorptionBar bar = holder.Add(new PadAbsorptionBar
        {
            Index = side,
            Slider = track.Add(new Slider { FillImage = fill, Interactable = false }),
            AnimatedUI = track.Fades(),
            MoveAnim = track.Add(new MoveUpAndDown { Amplitude = 0.06f, Duration = 0.8f }),
        });
        // The canvas sits on the pad and not on the holder, which starts inactive: it has to hear
        // the state change that switches the holder on.
        pad.Add(new PadCharacterCanvas { AbsorptionBar = bar, MaterialAbsorbtion = holder });
    }

    private static void BuildToken(SceneObject token)
    {
        token.Add(new SortingGroup(StageSorting.Effects));
        Image light = token.Image(Sprite.Load("Art/Effects/glow")).Sized(1.1f).Tinted(Theme.Gold);
        light.Image(Sprite.Load("Art/Effects/spark")).Sized(0.6f);
        token.Add(new BlinkingFlying
        {
            Light = light.Object,
            Material = token.Icon("material", 1.2f).Transform,
            MoveTime = 0.6f,
            AnimationCurve = Curve.EaseInOut,
            DisableOnComplete = true,
        });
    }
}
