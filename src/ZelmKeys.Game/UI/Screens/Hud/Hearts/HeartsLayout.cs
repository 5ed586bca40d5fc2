namespace ZelmKeys.UI;

/// <summary>The hearts have a canvas of their own, because they also show before the play, while the HUD does not.</summary>
internal static class HeartsLayout
{
    private const float HeartSize = 66;

    public static LifeManager Build(SceneObject scene)
    {
        SceneObject row = scene.Screen("Hearts", Layers.Hud.Plus(1)).Box(0, HeartSize).Hidden()
            .At(Anchor.TopRight, -Theme.Margin, (HeartSize / 2) - HudLayout.SecondLine);
        return row.Add(new LifeManager
        {
            LifeIcon = BuildHeart,
            LifeMoveParent = row.Box().Transform,
            FillHeartSfx = AudioClip.Load("Audio/Sfx/Heart"),
        });
    }

    private static LifeIcon BuildHeart(INode parent)
    {
        SceneObject heart = parent.Box(LifeManager.HeartPitch, HeartSize);
        return heart.Add(new LifeIcon
        {
            InActive = heart.Icon("heart_empty", HeartSize),
            Active = heart.Icon("heart", HeartSize),
            Extra = heart.Icon("plus", 28).At(14, -18),
        });
    }
}
