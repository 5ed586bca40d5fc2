namespace ZelmKeys.Engine.Widgets;

/// <summary>One row of a <see cref="RecyclingList"/>, which sizes it and uses it again for other rows.</summary>
public abstract class ListCell : Component
{
    /// <summary>The row that it shows now.</summary>
    public int DataIndex { get; internal set; }
}
