namespace ZelmKeys.UI;

/// <summary>Where the general popup about a shortfall offers to go.</summary>
public enum NotEnoughResourceType
{
    None = 0,
    Home = 2,
}
