namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Chainable placing of widgets, in reference pixels with y up. The pivot stays in the middle, so that a widget
/// placed by a corner still turns, pops and is pointed at by its centre.
/// </summary>
public static class Placement
{
    extension<T>(T node) where T : INode
    {
        /// <summary>Lays the widget's own corner, edge or centre on the same point of its parent, then moves it by x and y.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            Transform transform = node.Transform;
            Vector2 size = transform.Size;
            transform.AnchorMin = transform.AnchorMax = anchor;
            transform.SizeDelta = size;
            transform.AnchoredPosition = new Vector2(x, y) + ((transform.Pivot - anchor) * size);
            return node;
        }

        /// <summary>Puts its centre that far from its parent's.</summary>
        public T At(float x, float y) => node.At(Anchor.Center, x, y);

        public T Sized(float width, float height)
        {
            node.Transform.Resize(new Vector2(width, height));
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Stretches it over its parent.</summary>
        public T Fill(float margin = 0) => node.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom) =>
            node.Span(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

        /// <summary>
        /// A strip across its parent, <paramref name="inset"/> below the top and <paramref name="margin"/> short of each
        /// side.
        /// </summary>
        public T AlongTop(float height, float inset = 0, float margin = 0) =>
            node.Span(Anchor.TopLeft, Anchor.TopRight, new Vector2(margin, -inset - height), new Vector2(-margin, -inset));

        public T AlongBottom(float height, float inset = 0, float margin = 0) =>
            node.Span(Anchor.BottomLeft, Anchor.BottomRight, new Vector2(margin, inset), new Vector2(-margin, inset + height));

        public T AlongLeft(float width, float inset = 0, float margin = 0) =>
            node.Span(Anchor.BottomLeft, Anchor.TopLeft, new Vector2(inset, margin), new Vector2(inset + width, -margin));

        public T AlongRight(float width, float inset = 0, float margin = 0) =>
            node.Span(Anchor.BottomRight, Anchor.TopRight, new Vector2(-inset - width, margin), new Vector2(-inset, -margin));

        /// <summary>Ties its bottom-left and top-right corners to two points of its parent, each with an offset.</summary>
        public T Span(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
        {
            (node.Transform.AnchorMin, node.Transform.AnchorMax) = (anchorMin, anchorMax);
            node.Transform.SetOffsets(offsetMin, offsetMax);
            return node;
        }

        /// <summary>Moves the pivot, leaving the rectangle where it is.</summary>
        public T WithPivot(Vector2 pivot)
        {
            Transform transform = node.Transform;
            transform.AnchoredPosition += (pivot - transform.Pivot) * transform.SizeDelta;
            transform.Pivot = pivot;
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Transform.LocalRotation = degrees;
            return node;
        }

        public T Scaled(float scale)
        {
            node.Transform.LocalScale = new Vector2(scale);
            return node;
        }

        public T Hidden()
        {
            node.Object.SetActive(false);
            return node;
        }

        public T Named(string name)
        {
            node.Object.Name = name;
            return node;
        }

        /// <summary>In a row or column, takes a share of the space that the others leave.</summary>
        public T Flexible(float share = 1)
        {
            node.Object.Add(new LayoutElement { Share = share });
            return node;
        }

        /// <summary>In a row, column or grid, keeps its own place.</summary>
        public T Floating()
        {
            node.Object.Add(new LayoutElement { IsIgnored = true });
            return node;
        }

        /// <summary>Keeps presses from whatever lies behind it.</summary>
        public T Blocking()
        {
            node.Object.Add(new PointerBlocker());
            return node;
        }
    }

    extension(Transform transform)
    {
        /// <summary>The bottom-left corner's offset from the bottom-left anchor.</summary>
        public Vector2 OffsetMin
        {
            get => transform.AnchoredPosition - (transform.SizeDelta * transform.Pivot);
            set => transform.SetOffsets(value, transform.OffsetMax);
        }

        /// <summary>The top-right corner's offset from the top-right anchor.</summary>
        public Vector2 OffsetMax
        {
            get => transform.OffsetMin + transform.SizeDelta;
            set => transform.SetOffsets(transform.OffsetMin, value);
        }

        /// <summary>Changes the size, growing away from the edge it is anchored to, or else from its pivot.</summary>
        public void Resize(Vector2 size)
        {
            Vector2 growth = size - transform.Size;
            Vector2 shift = (transform.Pivot - transform.AnchorMin) * growth;
            for (int axis = 0; axis < 2; axis++)
            {
                bool holdsEdge = transform.Pivot[axis] == 0.5f && transform.AnchorMin[axis] == transform.AnchorMax[axis];
                shift[axis] = holdsEdge ? shift[axis] : 0;
            }

            transform.AnchoredPosition += shift;
            transform.SizeDelta += growth;
        }

        private void SetOffsets(Vector2 min, Vector2 max)
        {
            transform.SizeDelta = max - min;
            transform.AnchoredPosition = min + ((max - min) * transform.Pivot);
        }
    }
}
