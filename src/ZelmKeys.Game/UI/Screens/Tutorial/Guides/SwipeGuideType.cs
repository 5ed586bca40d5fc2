namespace ZelmKeys.UI;

/// <summary>What putting both thumbs down will do.</summary>
public enum SwipeGuideType
{
    Play,
    Revive,
    ReviveHeart,
    ReviveFree,
}
