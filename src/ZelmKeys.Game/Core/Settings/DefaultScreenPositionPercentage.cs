namespace ZelmKeys.Core;

/// <summary>Puts its object at the singers' height on the screen.</summary>
public class DefaultScreenPositionPercentage : Component, IScreenPercentagePosition
{
    /// <summary>World units above that height.</summary>
    public float Offset { get; init; }

    public virtual void SetPosition(float catScreenPercentage)
    {
        Transform.Y = Camera.Main.WorldHeightOf(catScreenPercentage) + Offset;
        OnPositionUpdated();
    }

    protected virtual void OnPositionUpdated()
    {
    }
}
