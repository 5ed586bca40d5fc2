namespace ZelmKeys.Engine.Widgets;

/// <summary>A component that sizes its own rectangle or places its children.</summary>
public interface ILayout
{
    /// <summary>Does so now, instead of before the frame is drawn.</summary>
    void Arrange();
}
