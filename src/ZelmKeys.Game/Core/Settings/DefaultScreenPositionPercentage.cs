namespace ZelmKeys.Core;

/// <summary>Puts its object at the singers' height on the screen.</summary>
public class DefaultScreenPositionPercentage : Component, IScreenPercentagePosition
{
    /// <summary>World units above that height.</summary>
    public float Offset { get; init; }

    public virtual void SetPosition(float catScreenPercentage)
    {
        Transform.Y = Camera.Main.ScreenToWorld(new Vector2(0, Viewport.Height * catScreenPercentage)).Y + Offset;
        OnPositionUpdated();
    }

    protected virtual void OnPositionUpdated()
    {
    }
}
