namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// The root of a piece of interface: a rectangle the size of the screen with a place in the drawing order.
/// A disabled canvas neither draws nor takes input, while its objects run on.
/// </summary>
public sealed class Canvas : DrawModifier
{
    private Canvas(Sorting sorting) => Sorting = sorting;

    public Sorting Sorting { get; set; }

    /// <summary>When off, presses pass through it to whatever is behind.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Makes the object a canvas.</summary>
    public static Canvas AddTo(SceneObject root, Sorting sorting)
    {
        root.Transform.IsScreenRoot = true;
        return root.Fill().Add(new Canvas(sorting));
    }

    protected internal override bool Apply(ref DrawState state)
    {
        state.Sorting = Sorting;
        return Enabled;
    }
}
