namespace ZelmKeys.Gameplay;

/// <summary>
/// Keeps a falling object out of the HUD's band: nothing of it is drawn above the band, and it fades in as it comes down
/// out of it, so that the score, the streak and the progress stay readable while notes fall.
/// </summary>
public sealed class NoteEntrance : DrawModifier
{
    /// <summary>Reference pixels below the band in which it fades in, measured at its bottom.</summary>
    public const float FadeDepth = 150;

    /// <summary>The screen's height at which the band ends, in reference pixels from the bottom.</summary>
    public static float Ceiling => Viewport.Height - HudLayout.Depth;

    protected override bool Apply(ref DrawState state)
    {
        float below = Ceiling - Camera.Main.WorldToScreen(Transform.Position).Y;
        state.Opacity *= Math.Clamp(below / FadeDepth, 0, 1);
        state.Clip = state.Clip.Intersect(new Rect(0, 0, Viewport.Width, Ceiling));
        return !state.Clip.IsEmpty;
    }
}
