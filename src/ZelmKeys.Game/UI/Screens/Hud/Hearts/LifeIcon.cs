namespace ZelmKeys.UI;

/// <summary>One heart.</summary>
public sealed class LifeIcon : Component
{
    public required INode Active { get; init; }

    public required INode InActive { get; init; }

    /// <summary>The mark of a heart beyond the first.</summary>
    public required INode Extra { get; init; }

    public void SetState(bool isActive, bool isActiveExtra)
    {
        Active.Object.SetActive(isActive);
        InActive.Object.SetActive(!isActive);
        Extra.Object.SetActive(isActiveExtra);
    }
}
