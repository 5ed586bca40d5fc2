using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// The parts of a rectangle that a set of rectangles over it leaves showing, as few rectangles, without allocating: a large
/// quad of a frame, such as the backdrop, is drawn only where the opaque pictures over it leave it showing.
/// </summary>
internal sealed class Uncovered
{
    /// <summary>More covers than these are not held, the smallest left out: each adds rows and columns of pieces.</summary>
    public const int MostCovers = 64;

    // Room for more pieces than a frame's covers cut, so that a frame whose covers change, as when a picture over the
    // backdrop is swapped for another, allocates nothing.
    private const int RoomForPieces = 1024;

    private readonly Rect[] _covers = new Rect[MostCovers];

    // What the pieces were last cut for: a still stage covers the backdrop alike in every frame.
    private readonly Rect[] _cutFor = new Rect[MostCovers];
    private int _cutForCount = -1;
    private Rect _cutWhole;
    private readonly float[] _xs = new float[(2 * MostCovers) + 2];
    private readonly float[] _ys = new float[(2 * MostCovers) + 2];
    private readonly bool[] _covered = new bool[((2 * MostCovers) + 1) * ((2 * MostCovers) + 1)];
    private readonly List<Rect> _pieces = new(RoomForPieces);

    // The pieces that reach the top of the row below the one being cut, and those that reach the top of this one.
    private (int Piece, int From, int To)[] _open = new (int, int, int)[(2 * MostCovers) + 1];
    private (int Piece, int From, int To)[] _stillOpen = new (int, int, int)[(2 * MostCovers) + 1];
    private int _coverCount;

    /// <summary>The pieces found by the last call of <see cref="Cut"/>, from the bottom row up.</summary>
    public ReadOnlySpan<Rect> Pieces => CollectionsMarshal.AsSpan(_pieces);

    public int CoverCount => _coverCount;

    public void Clear() => _coverCount = 0;

    /// <summary>
    /// Adds a rectangle that hides what lies under it. Past <see cref="MostCovers"/>, it takes the place of the smallest
    /// held if it is larger, so that the covers that hide the most are kept.
    /// </summary>
    public void Add(Rect cover)
    {
        if (_coverCount < MostCovers)
        {
            _covers[_coverCount++] = cover;
            return;
        }

        int smallest = 0;
        for (int i = 1; i < _coverCount; i++)
        {
            if (AreaOf(_covers[i]) < AreaOf(_covers[smallest]))
            {
                smallest = i;
            }
        }

        if (AreaOf(cover) > AreaOf(_covers[smallest]))
        {
            _covers[smallest] = cover;
        }
    }

    /// <summary>
    /// Finds the parts of the rectangle that no cover hides, joining those of a row that meet, and each with the same part
    /// of the row above.
    /// </summary>
    public void Cut(Rect whole)
    {
        if (_cutForCount == _coverCount && whole == _cutWhole && _covers.AsSpan(0, _coverCount).SequenceEqual(_cutFor.AsSpan(0, _coverCount)))
        {
            return;
        }

        (_cutWhole, _cutForCount) = (whole, _coverCount);
        _covers.AsSpan(0, _coverCount).CopyTo(_cutFor);
        _pieces.Clear();
        int columns = Edges(_xs, whole.Left, whole.Right, static cover => (cover.Left, cover.Right)) - 1;
        int rows = Edges(_ys, whole.Bottom, whole.Top, static cover => (cover.Bottom, cover.Top)) - 1;
        Span<bool> covered = _covered.AsSpan(0, columns * rows);
        covered.Clear();
        for (int i = 0; i < _coverCount; i++)
        {
            Rect cover = _covers[i].Intersect(whole);
            (int left, int right) = (Index(_xs, columns, cover.Left), Index(_xs, columns, cover.Right));
            for (int row = Index(_ys, rows, cover.Bottom); row < Index(_ys, rows, cover.Top); row++)
            {
                covered.Slice((row * columns) + left, int.Max(right - left, 0)).Fill(true);
            }
        }

        int open = 0;
        for (int row = 0; row < rows; row++)
        {
            int stillOpen = 0;
            for (int column = 0; column < columns;)
            {
                int end = column;
                while (end < columns && !covered[(row * columns) + end])
                {
                    end++;
                }

                if (end > column)
                {
                    _stillOpen[stillOpen++] = (Continue(open, column, end, row), column, end);
                }

                column = end + 1;
            }

            (_open, _stillOpen, open) = (_stillOpen, _open, stillOpen);
        }
    }

    /// <summary>
    /// Takes the columns of a row, from one up to another, into the piece below them that spans the same, or starts a
    /// piece with them.
    /// </summary>
    /// <returns>The index of the piece.</returns>
    private int Continue(int open, int from, int to, int row)
    {
        var top = new Vector2(_xs[to], _ys[row + 1]);
        for (int i = 0; i < open; i++)
        {
            if (_open[i] is var below && below.From == from && below.To == to)
            {
                _pieces[below.Piece] = Rect.FromCorners(_pieces[below.Piece].Min, top);
                return below.Piece;
            }
        }

        _pieces.Add(Rect.FromCorners(new Vector2(_xs[from], _ys[row]), top));
        return _pieces.Count - 1;
    }

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;

    /// <summary>Where an edge lies among the edges found, which hold it; the first of them if they do not.</summary>
    /// <remarks>
    /// A cover's far edges, worked out again where it is cut to the whole, may lie a rounding apart from those gathered:
    /// the cover then hides nothing across them.
    /// </remarks>
    private static int Index(float[] edges, int cells, float edge)
    {
        (int low, int high) = (0, cells);
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            if (edges[middle] == edge)
            {
                return middle;
            }

            (low, high) = edges[middle] < edge ? (middle + 1, high) : (low, middle - 1);
        }

        return 0;
    }

    /// <summary>Gathers the covers' edges that lie inside the span, with its ends, in order and each once.</summary>
    private int Edges(float[] edges, float from, float to, Func<Rect, (float Low, float High)> span)
    {
        int count = 0;
        edges[count++] = from;
        edges[count++] = to;
        for (int i = 0; i < _coverCount; i++)
        {
            (float low, float high) = span(_covers[i]);
            count = AddInside(edges, count, low, from, to);
            count = AddInside(edges, count, high, from, to);
        }

        Array.Sort(edges, 0, count);
        int unique = 1;
        for (int i = 1; i < count; i++)
        {
            if (edges[i] > edges[unique - 1])
            {
                edges[unique++] = edges[i];
            }
        }

        return unique;
    }

    private static int AddInside(float[] edges, int count, float edge, float from, float to)
    {
        if (edge > from && edge < to)
        {
            edges[count++] = edge;
        }

        return count;
    }

}
