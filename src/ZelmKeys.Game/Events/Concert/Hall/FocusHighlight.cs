/*
 * Moves the sorting of everything drawn under the given roots to the focus layer, and keeps one
 * undo action per lifted component to bring the old values back.
 */
namespace ZelmKeys.Events;

/// <summary>Draws some trees over the focus cover, in their own order, and puts them back afterwards.</summary>
public sealed class FocusHighlight(params IReadOnlyList<SceneObject> roots)
{
    private const int OrdersPerLayer = 100;

    private readonly List<Action> _restorers = [];

    public bool IsFocused { get; private set; }

    public void Set(bool focus)
    {
        if (focus == IsFocused)
        {
            return;
        }

        IsFocused = focus;
        // Has work only when the focus ends; on focusing, the list is still empty.
        _restorers.ForEach(restore => restore());
        _restorers.Clear();
        if (!focus)
        {
            return;
        }

        // The trees are read at this moment, so objects added during the focus are not lifted.
        foreach (Component component in roots.SelectMany(root => root.GetAllInTree<Component>(includeInactive: true)))
        {
            switch (component)
            {
                case Renderer { Sorting: { } own } renderer:
                    Lift(own, sorting => renderer.Sorting = sorting);
                    break;
                case SortingGroup group:
                    Lift(group.Sorting, sorting => group.Sorting = sorting);
                    break;
                case Canvas canvas:
                    Lift(canvas.Sorting, sorting => canvas.Sorting = sorting);
                    break;
            }
        }
    }

    private void Lift(Sorting original, Action<Sorting> apply)
    {
        const int Reach = (OrdersPerLayer / 2) - 1;
        // Each old layer gets its own band: layer value 2 spans 151 to 249 when it is 2 × 100 ±
        // 49, so order 80 becomes 249 and stays below the next layer's 251.
        apply(new Sorting(SortingLayer.Focus, ((int)original.Layer * OrdersPerLayer) + Math.Clamp(original.Order, -Reach, Reach)));
        _restorers.Add(() => apply(original));
    }
}
