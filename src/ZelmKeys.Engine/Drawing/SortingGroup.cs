namespace ZelmKeys.Engine.Drawing;

/// <summary>Gives a place in the drawing order to every renderer below it that has none of its own.</summary>
public sealed class SortingGroup(Sorting sorting) : DrawModifier
{
    public Sorting Sorting { get; set; } = sorting;

    protected internal override bool Apply(ref DrawState state)
    {
        if (Enabled)
        {
            state.Sorting = Sorting;
        }

        return true;
    }
}
