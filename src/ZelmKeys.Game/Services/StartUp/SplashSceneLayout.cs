namespace ZelmKeys.Services;

/// <summary>The picture shown during start-up: the stage at night, the logo and a progress bar.</summary>
internal static class SplashSceneLayout
{
    /// <returns>The fill of the progress bar.</returns>
    public static Image Build(SceneObject root)
    {
        Canvas.AddTo(root, new Sorting(SortingLayer.Interface));
        root.Child("Backdrop").Add(new Image { Sprite = Sprite.Load("Art/Brand/loading") }).Fill();
        root.Child("Logo").Add(new Image { Sprite = Sprite.Load("Art/Brand/logo") }).Sized(840, 540).At(0, 390);
        Image track = root.Child("Bar").Add(new Image { Sprite = Sprite.Load("Art/Kit/bar_track") }).Sized(744, 48).At(Anchor.Bottom, 0, 96);
        return track.Object.Child("Fill").Add(new Image { Sprite = Sprite.Load("Art/Kit/bar_fill_gold"), FillMethod = FillMethod.Widen }).Fill(6);
    }
}
