namespace ZelmKeys.Services;

/// <summary>The picture shown during start-up: the stage at night, the floating logo and a progress bar.</summary>
internal static class SplashSceneLayout
{
    private const string BackdropArt = "Art/Brand/loading";
    private const string LogoArt = "Art/Brand/logo";
    private const float LogoRise = 18;
    private const float LogoRiseSeconds = 1.2f;

    /// <returns>The fill of the progress bar.</returns>
    public static Image Build(SceneObject scene)
    {
        // Continued to the edges of a window of any shape behind the screen, whose own copy shows while it is painted.
        scene.Child("Backdrop").Add(new SpriteRenderer
        {
            Sprite = Sprite.Load(BackdropArt),
            Mode = SpriteDrawMode.Backdrop,
            Sorting = new Sorting(SortingLayer.Background),
        });
        Canvas canvas = scene.Screen("Loading screen", Layers.Home);
        canvas.Add(new SplashCover { Canvas = canvas });
        canvas.Image(Sprite.Load(BackdropArt)).Fill().Add(new PointerBlocker());

        Transform logo = canvas.Image(Sprite.Load(LogoArt)).At(0, 378).Transform;
        logo.TweenAnchoredY(logo.AnchoredPosition.Y + LogoRise, LogoRiseSeconds)
            .WithEase(Ease.InOutSine)
            .WithLoops(Tween.Forever, LoopType.Yoyo)
            .InRealTime();

        // The track alone would vanish against the dark crowd.
        Image rim = canvas.Image("pill_white").Tinted(Theme.Card).Sized(756, 60).At(Anchor.Bottom, 0, 108);
        rim.DetailScale = 1.25f;
        Image fill = rim.Image("bar_track").Fill(6).Image("bar_fill_gold").Fill(6);
        fill.FillMethod = FillMethod.Widen;
        canvas.Label("Tuning up…", color: Theme.QuietText).Sized(744, 48).At(Anchor.Bottom, 0, Theme.Margin);
        return fill;
    }

    /// <summary>Frees the large pictures, which start-up alone needs.</summary>
    public static void UnloadArt()
    {
        Sprite.Load(BackdropArt).Unload();
        Sprite.Load(LogoArt).Unload();
    }
}
