namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// Finds, when a large picture is painted, the parts of it that show anything: a frame then draws only those, and draws
/// those that are wholly opaque without blending. A software driver pays for every pixel that a quad covers, transparent
/// or not, so a picture that is mostly air, such as a beam, a hall with sky around it or a glow, costs what it shows.
/// </summary>
public static class Trimming
{
    /// <summary>The side of the square cells, in reference pixels, into which a picture is cut.</summary>
    private const float CellOnScreen = 8;

    // Smaller cells would be mostly the smoothing's reach around what they show.
    private const int SmallestCell = 4;

    // Cells larger than at the reference scale would save quads at the cost of pixels.
    private const int LargestCell = 8;

    /// <summary>
    /// Cells are drawn without blending only in opaque squares of this many a side, so that the opaque runs, which hide
    /// the backdrop, stay few and large where a small cell would follow every curve.
    /// </summary>
    private const int OpaqueSquare = 2;

    /// <summary>Pictures with fewer pixels than this many cells hold are drawn whole: what they save would not pay for their quads.</summary>
    private const int SmallestTrimmed = 8 * 8;

    // Smoothing reads the pixels beside those drawn: a cell is empty, or opaque, only with its neighbours' nearest pixels.
    private const int Reach = 2;

    // A shorter run of opaque cells is drawn blended with its neighbours, in one quad with them.
    private const int ShortestOpaqueRun = 8;

    // The window pixels that a blended piece may take in, empty, for each row or gap that it joins, which spares a quad. In a
    // small window, such as 540x960, the driver's thread that sets up the quads takes longer than its others take to fill
    // them, and two cells a step pay; in a large one the filling takes longer, and the cells are four times as large.
    private const int MostEmptyPixelsTakenIn = 32;

    /// <summary>
    /// Whether frames draw only the parts of large pictures that show, or every picture whole, and every layer on its own
    /// where one picture could hold several.
    /// </summary>
    public static bool IsOn { get; set; } = true;

    /// <summary>
    /// The side in pixels of the cells into which a picture painted for the window's pixels is cut, so that a cell covers
    /// as much of the window at every size: a picture painted for a small window has fewer pixels, and cells as large in
    /// pixels as for a large one would draw twice as much around what it shows.
    /// </summary>
    /// <param name="pixelScale">Window pixels to a reference pixel.</param>
    internal static int CellFor(float pixelScale) => Math.Clamp((int)MathF.Round(CellOnScreen * pixelScale), SmallestCell, LargestCell);

    /// <summary>
    /// The parts that show of a picture of premultiplied pixels, as rectangles of whole cells from its top left in rows,
    /// or none where the picture is drawn whole.
    /// </summary>
    /// <param name="pixels">The picture, with a border of that many pixels around it.</param>
    /// <param name="cell">The side of the cells in pixels, as <see cref="CellFor"/> gives it.</param>
    internal static PicturePiece[]? Pieces(ReadOnlySpan<uint> pixels, int stride, int border, int width, int height, int cell)
    {
        if (width * height < SmallestTrimmed * cell * cell)
        {
            return null;
        }

        (int columns, int rows) = ((width + cell - 1) / cell, (height + cell - 1) / cell);
        var kinds = new CellKind[columns * rows];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                kinds[(row * columns) + column] = KindOf(pixels, stride, border, width, height, cell, column, row);
            }
        }

        BlendOpaqueCellsOutsideSquares(kinds, columns, rows);
        for (int row = 0; row < rows; row++)
        {
            BlendShortOpaqueRuns(kinds.AsSpan(row * columns, columns));
        }

        // Where no empty cell may be taken in, each kind's runs are joined only with the same run of the row below.
        int mostEmptyTakenIn = MostEmptyPixelsTakenIn / (cell * cell);
        List<(int Left, int Top, int Right, int Bottom, bool IsOpaque)> runs = Runs(kinds, columns, rows, opaqueOnly: mostEmptyTakenIn > 0);
        if (mostEmptyTakenIn > 0)
        {
            AddBlendedPieces(runs, kinds, columns, rows, mostEmptyTakenIn);
        }

        if (runs is [{ Left: 0, Top: 0, IsOpaque: false } whole] && whole.Right == columns && whole.Bottom == rows)
        {
            return null;
        }

        // The pieces do not overlap, so they may be drawn in any order: the opaque ones first, and then the others, so that
        // a picture is drawn in two batches, not one each time its pieces turn from opaque to blended.
        return [.. runs.OrderByDescending(run => run.IsOpaque).Select(run => new PicturePiece(
            Rect.FromCorners(
                new Vector2((float)run.Left * cell / width, 1 - (MathF.Min(run.Bottom * cell, height) / height)),
                new Vector2(MathF.Min(run.Right * cell, width) / width, 1 - ((float)run.Top * cell / height))),
            run.IsOpaque))];
    }

    private static CellKind KindOf(ReadOnlySpan<uint> pixels, int stride, int border, int width, int height, int cell, int column, int row)
    {
        (int left, int right) = (Math.Max(0, (column * cell) - Reach), Math.Min(width, ((column + 1) * cell) + Reach));
        (int top, int bottom) = (Math.Max(0, (row * cell) - Reach), Math.Min(height, ((row + 1) * cell) + Reach));
        bool isEmpty = true;
        bool isOpaque = true;
        for (int y = top; y < bottom && (isEmpty || isOpaque); y++)
        {
            ReadOnlySpan<uint> span = pixels.Slice(((y + border) * stride) + border + left, right - left);
            isEmpty &= !span.ContainsAnyExcept(0u);
            isOpaque &= !span.ContainsAnyInRange(0u, 0xFEFFFFFFu);
        }

        return isEmpty ? CellKind.Empty : isOpaque ? CellKind.Opaque : CellKind.Partial;
    }

    /// <summary>Blends each opaque cell of a square of <see cref="OpaqueSquare"/> cells that is not all opaque.</summary>
    private static void BlendOpaqueCellsOutsideSquares(CellKind[] kinds, int columns, int rows)
    {
        for (int top = 0; top < rows; top += OpaqueSquare)
        {
            for (int left = 0; left < columns; left += OpaqueSquare)
            {
                (int right, int bottom) = (int.Min(left + OpaqueSquare, columns), int.Min(top + OpaqueSquare, rows));
                if (!IsAll(kinds, columns, left, top, right, bottom, CellKind.Opaque))
                {
                    for (int row = top; row < bottom; row++)
                    {
                        kinds.AsSpan((row * columns) + left, right - left).Replace(CellKind.Opaque, CellKind.Partial);
                    }
                }
            }
        }
    }

    private static bool IsAll(CellKind[] kinds, int columns, int left, int top, int right, int bottom, CellKind kind)
    {
        for (int row = top; row < bottom; row++)
        {
            if (kinds.AsSpan((row * columns) + left, right - left).ContainsAnyExcept(kind))
            {
                return false;
            }
        }

        return true;
    }

    private static void BlendShortOpaqueRuns(Span<CellKind> row)
    {
        for (int column = 0; column < row.Length;)
        {
            int end = column + 1;
            while (end < row.Length && row[end] == row[column])
            {
                end++;
            }

            if (row[column] == CellKind.Opaque && end - column < ShortestOpaqueRun)
            {
                row[column..end].Fill(CellKind.Partial);
            }

            column = end;
        }
    }

    /// <summary>Runs of cells that show along each row, or of the opaque ones only, joined with the same run of the rows below.</summary>
    private static List<(int Left, int Top, int Right, int Bottom, bool IsOpaque)> Runs(CellKind[] kinds, int columns, int rows, bool opaqueOnly)
    {
        List<(int Left, int Top, int Right, int Bottom, bool IsOpaque)> runs = [];
        List<int> open = [];
        for (int row = 0; row < rows; row++)
        {
            List<int> stillOpen = [];
            for (int column = 0; column < columns;)
            {
                CellKind kind = Counted(kinds[(row * columns) + column]);
                int end = column + 1;
                while (end < columns && Counted(kinds[(row * columns) + end]) == kind)
                {
                    end++;
                }

                if (kind != CellKind.Empty)
                {
                    bool isOpaque = kind == CellKind.Opaque;
                    int above = open.FindIndex(index => runs[index] is var run && run.Left == column && run.Right == end && run.IsOpaque == isOpaque);
                    if (above >= 0)
                    {
                        int index = open[above];
                        runs[index] = runs[index] with { Bottom = row + 1 };
                        stillOpen.Add(index);
                    }
                    else
                    {
                        stillOpen.Add(runs.Count);
                        runs.Add((column, row, end, row + 1, isOpaque));
                    }
                }

                column = end;
            }

            open = stillOpen;
        }

        return runs;

        CellKind Counted(CellKind kind) => opaqueOnly && kind == CellKind.Partial ? CellKind.Empty : kind;
    }

    /// <summary>
    /// Covers the cells that show but are not opaque with rectangles that take in a few empty cells where that spares a
    /// quad: a curved edge steps by a cell or so from row to row, and a rectangle for each row would cost a software
    /// driver far more to set up than the few transparent pixels that one for several rows fills. Each grows from the
    /// first cell left along its row, across short gaps, and then down, row by row, widening to take in the cells just
    /// beside it while the rows above are empty there.
    /// </summary>
    private static void AddBlendedPieces(List<(int Left, int Top, int Right, int Bottom, bool IsOpaque)> pieces, CellKind[] kinds, int columns, int rows, int mostEmptyTakenIn)
    {
        // The opaque cells are drawn by the opaque runs already.
        bool[] taken = [.. kinds.Select(kind => kind == CellKind.Opaque)];
        bool IsFree(int row, int column, CellKind kind) => kinds[(row * columns) + column] == kind && !taken[(row * columns) + column];
        int EmptyIn(int row, int left, int right) => kinds.AsSpan((row * columns) + left, right - left).Count(CellKind.Empty);
        for (int top = 0; top < rows; top++)
        {
            for (int left = 0; left < columns; left++)
            {
                if (!IsFree(top, left, CellKind.Partial))
                {
                    continue;
                }

                int right = left + 1;
                while (true)
                {
                    while (right < columns && IsFree(top, right, CellKind.Partial))
                    {
                        right++;
                    }

                    int gap = right;
                    while (gap < columns && gap - right < mostEmptyTakenIn && IsFree(top, gap, CellKind.Empty))
                    {
                        gap++;
                    }

                    if (gap == right || gap == columns || !IsFree(top, gap, CellKind.Partial))
                    {
                        break;
                    }

                    right = gap;
                }

                (int from, int to) = (left, right);
                int bottom = top + 1;
                while (bottom < rows && CanGrowInto(bottom, from, to))
                {
                    (int wideFrom, int wideTo) = (from, to);
                    while (wideFrom > 0 && IsFree(bottom, wideFrom - 1, CellKind.Partial) && IsEmptyAbove(wideFrom - 1))
                    {
                        wideFrom--;
                    }

                    while (wideTo < columns && IsFree(bottom, wideTo, CellKind.Partial) && IsEmptyAbove(wideTo))
                    {
                        wideTo++;
                    }

                    if ((((from - wideFrom) + (wideTo - to)) * (bottom - top)) + EmptyIn(bottom, wideFrom, wideTo) <= mostEmptyTakenIn)
                    {
                        (from, to) = (wideFrom, wideTo);
                    }
                    else if (EmptyIn(bottom, from, to) > mostEmptyTakenIn)
                    {
                        break;
                    }

                    bottom++;
                }

                for (int row = top; row < bottom; row++)
                {
                    taken.AsSpan((row * columns) + from, to - from).Fill(true);
                }

                pieces.Add((from, top, to, bottom, false));
                left = to - 1;

                bool IsEmptyAbove(int column)
                {
                    for (int row = top; row < bottom; row++)
                    {
                        if (!IsFree(row, column, CellKind.Empty))
                        {
                            return false;
                        }
                    }

                    return true;
                }
            }
        }

        bool CanGrowInto(int row, int from, int to)
        {
            bool showsAny = false;
            for (int column = from; column < to; column++)
            {
                if (taken[(row * columns) + column])
                {
                    return false;
                }

                showsAny |= kinds[(row * columns) + column] == CellKind.Partial;
            }

            return showsAny;
        }
    }

    private enum CellKind : byte
    {
        Empty,
        Partial,
        Opaque,
    }
}
