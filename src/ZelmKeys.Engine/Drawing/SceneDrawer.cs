/*
 * Turns the active scene tree into one draw list per call. A depth-first walk hands each object
 * the draw state of its parent, lets the object's modifiers change a copy of it, and keeps an item
 * for each renderer that can show. The items are then put in order by packed number keys, and each
 * draws itself into the list under its own state. The items, keys and list are fields reused from
 * call to call, so calls must not overlap.
 */
namespace ZelmKeys.Engine.Drawing;

/// <summary>Walks the scene, sorts what is visible, and has it draw itself.</summary>
public sealed class SceneDrawer
{
    // An item's place in the drawing order is its rank, then its place in the tree, packed into one number: the rank
    // shifted to be positive above the bits that hold the item's index among those collected.
    private const int IndexBits = 29;
    private const ulong IndexMask = (1UL << IndexBits) - 1;
    /// <summary>
    /// Rank of the first layer at the lowest order. Eight layers and a 32-bit order span 35 bits,
    /// which with the 29 of the index fill all 64; a ninth layer would overflow the key.
    /// </summary>
    private const long LeastRank = int.MinValue;

    private readonly List<Item> _items = [];
    private ulong[] _order = [];
    private readonly DrawList _list = new();
    private Matrix3x2 _worldToScreen;

    /// <summary>The picture of the scene as it stands. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        _list.Reset();
        _items.Clear();
        _worldToScreen = Camera.Main.ToScreen;
        CollectAll(Scene.RootList, new DrawState());
        int count = SortBackToFront();
        for (int i = 0; i < count; i++)
        {
            Item item = _items[(int)(_order[i] & IndexMask)];
            try
            {
                Draw(item.Renderer, item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _list.DrawStill();
        _list.CutHidden();
        return _list;
    }

    /// <summary>Sorts the items' keys, which are numbers, so that the sort compares no items; answers how many there are.</summary>
    private int SortBackToFront()
    {
        int count = _items.Count;
        if (_order.Length < count)
        {
            // Nothing is copied over, because the loop below rewrites every key in use. Keys past
            // the count are left from earlier calls, so only the first ones are sorted.
            _order = new ulong[Math.Max(count, _order.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            _order[i] = ((ulong)(_items[i].State.Sorting.Rank - LeastRank) << IndexBits) | (uint)i;
        }

        // Each key holds its own index, so no two are equal and an unstable sort still keeps tree
        // order.
        _order.AsSpan(0, count).Sort();
        return count;
    }

    private static Rect ClipToHeights(Renderer renderer, Rect clip)
    {
        if (renderer is { ClipBelow: null, ClipAbove: null })
        {
            return clip;
        }

        // A missing bound falls back to the screen's edge. The band is as wide as the screen, so
        // either height also cuts off a clip that reaches beside it.
        float bottom = ScreenHeight(renderer, renderer.ClipBelow) ?? 0;
        float top = ScreenHeight(renderer, renderer.ClipAbove) ?? Viewport.Height;
        return clip.Intersect(new Rect(0, bottom, Viewport.Width, top - bottom));
    }

    private static float? ScreenHeight(Renderer renderer, float? height) =>
        height is { } y && !renderer.Transform.InScreenSpace ? Camera.Main.WorldToScreen(new Vector2(0, y)).Y : height;

    private void CollectAll(List<SceneObject> objects, in DrawState state)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsActive)
            {
                Collect(objects[i], state);
            }
        }
    }

    private void Collect(SceneObject sceneObject, in DrawState inherited)
    {
        if (sceneObject.DrawModifiers is not { } modifiers)
        {
            AddRenderers(sceneObject, inherited);
            CollectAll(sceneObject.ChildList, inherited);
            return;
        }

        DrawState state = inherited;
        for (int i = 0; i < modifiers.Count; i++)
        {
            // Modifiers run in list order, each seeing what the earlier ones left. A refusal or
            // zero opacity drops the whole subtree.
            if (!modifiers[i].Apply(ref state) || state.Opacity <= 0)
            {
                return;
            }
        }

        AddRenderers(sceneObject, state);
        CollectAll(sceneObject.ChildList, state);
    }

    private void AddRenderers(SceneObject sceneObject, in DrawState state)
    {
        if (sceneObject.Renderers is { } renderers)
        {
            for (int i = 0; i < renderers.Count; i++)
            {
                if (renderers[i] is { Enabled: true, Alpha: > 0, IsEmpty: false } renderer)
                {
                    Add(renderer, state);
                }
            }
        }
    }

    /// <summary>
    /// The state comes by value, so one renderer's changes do not reach the next. Sorting is
    /// settled first because the mask is looked up by its layer.
    /// </summary>
    private void Add(Renderer renderer, DrawState state)
    {
        state.Sorting = renderer.Sorting ?? state.Sorting;
        state.Clip = ClipToHeights(renderer, state.Clip);
        if (renderer.MaskMode != MaskMode.None)
        {
            state.MaskMode = renderer.MaskMode;
            state.Mask = SpriteMask.For(state.Sorting.Layer);
        }

        // Without a mask, a renderer limited to the inside has nowhere to show, while one limited
        // to the outside is kept and drawn unmasked.
        if (!state.Clip.IsEmpty && state is not { MaskMode: MaskMode.Inside, Mask: null })
        {
            _items.Add(new Item(renderer, state));
        }
    }

    private void Draw(Renderer renderer, in DrawState state)
    {
        BatchKind kind = BatchKind.Blended;
        if (state is { Mask: { } mask, MaskMode: not MaskMode.None })
        {
            // Must precede the renderer's own Begin, since drawing the mask's shape begins with
            // other settings.
            UseMask(mask);
            kind = state.MaskMode == MaskMode.Inside ? BatchKind.InsideMask : BatchKind.OutsideMask;
        }

        _list.Owner = new QuadOwner(renderer, state.Sorting);
        // The product replaces the tint's own alpha: 0.5 under an opacity of 0.5 gives 0.25.
        _list.Begin(renderer.Transform, _worldToScreen, kind, state.Clip, renderer.Tint.WithAlpha(renderer.Alpha * state.Opacity));
        _list.Fade = state.Fade;
        _list.IsAdditive = renderer.IsAdditive;
        int firstQuad = _list.QuadCount;
        renderer.Draw(_list);
        if (state.IsShadedBesideScreen && Viewport.Window != Viewport.Rect)
        {
            _list.ShadeBesideScreen(firstQuad);
        }
    }

    private void UseMask(IMaskShape mask)
    {
        // Successive renderers with the same mask share one drawing of its shape.
        if (_list.Mask != mask)
        {
            _list.ClearMask(mask);
            _list.Begin(mask.Transform, _worldToScreen, BatchKind.MaskShape, Viewport.Rect, Color.White);
            mask.DrawShape(_list);
        }
    }

    private readonly record struct Item(Renderer Renderer, DrawState State);
}
