namespace ZelmKeys.Core;

/// <summary>Something that stands at the singers' height, which the play parameters hand out on the scene's first frame.</summary>
public interface IScreenPercentagePosition
{
    /// <param name="catScreenPercentage">The height as a share of the screen's, 0 at the bottom.</param>
    void SetPosition(float catScreenPercentage);
}
