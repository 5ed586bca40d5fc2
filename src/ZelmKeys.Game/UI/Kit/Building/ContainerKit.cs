namespace ZelmKeys.UI;

/// <summary>The pieces that hold and place others, and draw nothing.</summary>
public static class ContainerKit
{
    extension(INode parent)
    {
        /// <summary>An empty rectangle to place things in; in a row or a column also a gap.</summary>
        public SceneObject Box(float width = 0, float height = 0) => parent.Object.Child("Box").Sized(width, height);

        /// <summary>An empty rectangle over its whole parent, to show and hide things together.</summary>
        public SceneObject Layer(string name) => parent.Object.Child(name).Fill();

        /// <summary>Lays its children side by side, centred unless aligned otherwise.</summary>
        public StackLayout Row(float spacing = Theme.Gap, Vector2? align = null) => parent.Object.Child("Row")
            .Sized(Theme.DialogContentWidth, Theme.ButtonHeight)
            .Add(new StackLayout(Axis.Horizontal) { Spacing = spacing, Alignment = align ?? Anchor.Center });

        /// <summary>Lays its children from top to bottom, and is as high as they are.</summary>
        public StackLayout Column(float spacing = Theme.Gap, Vector2? align = null) => parent.Object.Child("Column")
            .Sized(Theme.DialogContentWidth, 0)
            .Add(new StackLayout(Axis.Vertical) { Spacing = spacing, Alignment = align ?? Anchor.Center, Hugs = true });

        /// <summary>Lays its children in rows of equal cells, and is as large as they are.</summary>
        public GridLayout Grid(int columns, float cellWidth, float cellHeight, float spacing = Theme.Gap) => parent.Object.Child("Grid")
            .Sized((columns * (cellWidth + spacing)) - spacing, 0)
            .Add(new GridLayout { Columns = columns, CellSize = new(cellWidth, cellHeight), Spacing = new(spacing), Hugs = true });

        /// <summary>A scrolling column, or row, over its parent. Add the items to its <see cref="ScrollView.Content"/>.</summary>
        public ScrollView Scroll(float spacing = Theme.Gap, Insets padding = default, Axis axis = Axis.Vertical)
        {
            ScrollView view = EmptyScroll(parent, axis);
            view.Content.Object.Add(new StackLayout(axis) { Spacing = spacing, Padding = padding, Hugs = true });
            return view;
        }

        /// <summary>A recycling list over its parent.</summary>
        public RecyclingList List(float spacing = Theme.Gap, Insets padding = default, Axis axis = Axis.Vertical)
        {
            ScrollView view = EmptyScroll(parent, axis);
            return view.Add(new RecyclingList { ScrollView = view, Spacing = spacing, Padding = padding });
        }

        /// <summary>A layer that fades in and out as a whole. It starts off.</summary>
        public WindowToggle Window(string name = "Window")
        {
            SceneObject window = parent.Layer(name).Hidden();
            return window.Add(new WindowToggle { Group = window.Group() });
        }
    }

    extension(StackLayout stack)
    {
        public StackLayout Padded(float horizontal, float vertical = 0)
        {
            stack.Padding = new Insets(horizontal, vertical, horizontal, vertical);
            return stack;
        }

        /// <summary>Whether it takes the length of its children; a column does, unless told otherwise.</summary>
        public StackLayout Hugging(bool hugs = true)
        {
            stack.Hugs = hugs;
            return stack;
        }

        /// <summary>Makes the children as wide as the column, or as high as the row.</summary>
        public StackLayout Stretching()
        {
            stack.Stretches = true;
            return stack;
        }
    }

    private static ScrollView EmptyScroll(INode parent, Axis axis)
    {
        SceneObject view = parent.Layer("Scroll");
        SceneObject content = view.Child("Content");
        _ = axis == Axis.Vertical ? content.WithPivot(Anchor.Top).AlongTop(0) : content.WithPivot(Anchor.Left).AlongLeft(0);
        view.Add(new RectMask());
        return view.Add(new ScrollView { Content = content.Transform, Axis = axis });
    }
}
