/*
 * Builds a violet ribbon with a badge at its right and hands the pieces to a PromotePerfect
 * component on the same area. The badge, its star burst, the sparkle and the rig all start hidden,
 * so the ribbon alone shows until they are turned on.
 */
namespace ZelmKeys.UI;

/// <summary>A title with the place for the "perfect" badge at its right. No screen carries it at present.</summary>
internal static class PromotePerfectLayout
{
    private const float IconSize = 132;

    public static PromotePerfect Build(INode parent)
    {
        SceneObject area = parent.Box(Theme.ContentWidth, 600);
        Plate title = area.Ribbon("All Perfect", Tone.Violet).At(Anchor.Top);
        SceneObject icon = title.Icon("perfect", IconSize).At(Anchor.Right, -Theme.Gap, Theme.Step).Object.Hidden();
        // The burst and the sparkle are children of the badge and carry their own hidden flags
        // besides.
        SceneObject burst = icon.Box().Hidden();
        burst.Add(new ParticleSystem(InterfaceEffects.Star) { PlayOnAwake = true });
        return area.Add(new PromotePerfect
        {
            TitleTf = title.Transform,
            IconObj = icon,
            SpreadVfxObj = burst,
            MirrorFinish = icon.Image("sparkle").Sized(60).At(Anchor.TopRight).Object.Hidden(),
            PerfecrAnim = area.Box().At(0, -96).Hidden().Add(new Rig { Data = RigData.Load("Rigs/Perfect") }),
        });
    }
}
