namespace ZelmKeys.Gameplay;

/// <summary>
/// Keeps a falling object out of the HUD's band: nothing of it is drawn above the band, and it fades in as it comes down
/// out of it, each part of it by its own height, so that the score, the streak and the progress stay readable while notes
/// fall, and no note or hold shows a hard edge at the band.
/// </summary>
public sealed class NoteEntrance : DrawModifier
{
    /// <summary>Reference pixels below the band in which it fades in.</summary>
    public const float FadeDepth = 150;

    /// <summary>The screen's height at which the band ends, in reference pixels from the bottom.</summary>
    public static float Ceiling => Viewport.Height - HudLayout.Depth;

    protected override bool Apply(ref DrawState state)
    {
        state.Fade = new FadeBand(Ceiling - FadeDepth, Ceiling);
        state.Clip = state.Clip.Intersect(new Rect(0, 0, Viewport.Width, Ceiling));
        return !state.Clip.IsEmpty;
    }
}
