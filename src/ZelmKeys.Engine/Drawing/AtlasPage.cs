namespace ZelmKeys.Engine.Drawing;

/// <summary>A texture that small pictures share, packed in shelves of similar height.</summary>
internal sealed class AtlasPage(int size)
{
    private const int ShelfStep = 8;
    private const float LargestWaste = 1.4f;

    private readonly List<Shelf> _shelves = [];
    private int _usedHeight;

    public Texture Texture { get; } = new(size, size);

    /// <summary>The top-left corner of a free place of that size, if there is one.</summary>
    public (int X, int Y)? Allocate(int width, int height)
    {
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        Shelf? shelf = _shelves.Find(s => s.Height >= height && s.Height <= shelfHeight * LargestWaste && s.UsedWidth + width <= size);
        if (shelf is null)
        {
            if (_usedHeight + shelfHeight > size)
            {
                return null;
            }

            shelf = new Shelf(_usedHeight, shelfHeight);
            _shelves.Add(shelf);
            _usedHeight += shelfHeight;
        }

        shelf.UsedWidth += width;
        return (shelf.UsedWidth - width, shelf.Y);
    }

    private sealed record Shelf(int Y, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
