namespace ZelmKeys.Engine.Widgets;

/// <summary>A child's wishes towards the layout group above it.</summary>
public sealed class LayoutElement : Component
{
    public bool IsIgnored { get; init; }

    /// <summary>Its weight in dividing the space left over in a row or column; with 0 it keeps its size.</summary>
    public float Share { get; init; }
}
