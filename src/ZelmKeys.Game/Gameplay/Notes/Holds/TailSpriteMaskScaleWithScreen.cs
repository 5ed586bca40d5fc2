namespace ZelmKeys.Gameplay;

/// <summary>
/// The part of the screen below the singers' mouths, into which caught notes vanish. It spans the whole width, so it is
/// only an edge to clip at, which costs less than a mask.
/// </summary>
public sealed class TailSpriteMaskScaleWithScreen : Singleton<TailSpriteMaskScaleWithScreen>, IScreenPercentagePosition
{
    /// <summary>From now on the picture is not drawn below the edge.</summary>
    public static void Cover(Renderer picture) => picture.ClipBelow = Current?.Transform.Y;

    public void SetPosition(float catScreenPercentage) => Transform.Y = Camera.Main.WorldHeightOf(catScreenPercentage);
}
