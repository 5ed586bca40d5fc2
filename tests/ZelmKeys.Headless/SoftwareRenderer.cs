using System.Runtime.InteropServices;

namespace ZelmKeys.Headless;

/// <summary>Draws a draw list as the window's renderer does, but on the processor.</summary>
internal sealed class SoftwareRenderer : ITextureSink
{
    private readonly Dictionary<Texture, uint[]> _textures = [];
    private readonly SceneDrawer _drawer = new();
    private Vector4[] _frame = [];
    private bool[] _mask = [];
    private int _width;
    private int _height;
    private Rect _window;

    /// <summary>The whole window, the screen and what lies around it.</summary>
    public Picture Render()
    {
        _window = Viewport.Window;
        _width = (int)MathF.Round(_window.Width * Viewport.PixelScale);
        _height = (int)MathF.Round(_window.Height * Viewport.PixelScale);
        _frame = new Vector4[_width * _height];
        _mask = new bool[_frame.Length];

        // The first pass only asks for the pictures.
        _drawer.Draw();
        TextureStore.FlushAll(this);
        DrawList list = _drawer.Draw();
        TextureStore.FlushAll(this);
        if (list.Still is { } still)
        {
            Keep(still);
        }

        foreach (DrawBatch batch in list.Batches)
        {
            Draw(batch, list.Vertices);
        }

        return new Picture(_width, _height, Array.ConvertAll(_frame, Pack), _window);
    }

    /// <summary>
    /// Draws the still layer into its picture as the window does, with as its alpha how much the pictures over its base let
    /// through of what lies under them.
    /// </summary>
    private void Keep(StillLayer still)
    {
        Vector4[] frame = _frame;
        _frame = new Vector4[frame.Length];
        ReadOnlySpan<DrawBatch> batches = still.Batches;
        for (int i = 0; i < batches.Length; i++)
        {
            Draw(batches[i], still.Vertices, i < still.BaseBatches ? Layer.Base : Layer.Upper);
        }

        _textures[still.Picture] = Array.ConvertAll(_frame, PackWithAlpha);
        _frame = frame;
    }

    /// <summary>
    /// Turns the scene into quads as a window's frame does, and takes the pictures finished so far without drawing them. In
    /// virtual time a frame waits for every picture being painted, so that what it takes does not depend on the machine.
    /// </summary>
    public void Take()
    {
        _drawer.Draw();
        TextureStore.FlushAll(this);
    }

    public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (!_textures.TryGetValue(texture, out uint[]? texels))
        {
            _textures[texture] = texels = new uint[texture.Width * texture.Height];
        }

        for (int row = 0; row < height; row++)
        {
            MemoryMarshal.Cast<byte, uint>(pixels).Slice(row * width, width).CopyTo(texels.AsSpan(((y + row) * texture.Width) + x));
        }
    }

    public void Release(Texture texture) => _textures.Remove(texture);

    private static Vector4 Unpack(uint c) => new Vector4(c & 0xFF, (c >> 8) & 0xFF, (c >> 16) & 0xFF, c >> 24) / 255;

    private static uint Pack(Vector4 color) => PackWithAlpha(color) | 0xFF000000;

    private static uint PackWithAlpha(Vector4 color)
    {
        Vector4 c = (color * 255) + new Vector4(0.5f);
        return (uint)c.X | ((uint)c.Y << 8) | ((uint)c.Z << 16) | ((uint)c.W << 24);
    }

    private static double Side(Vector2 from, Vector2 to, double x, double y) =>
        (((double)to.X - from.X) * (y - from.Y)) - (((double)to.Y - from.Y) * (x - from.X));

    private static Vector4 Sample(Texture texture, uint[] texels, Vector2 at)
    {
        float x = Math.Clamp((at.X * texture.Width) - 0.5f, 0, texture.Width - 1.001f);
        float y = Math.Clamp((at.Y * texture.Height) - 0.5f, 0, texture.Height - 1.001f);
        int upper = ((int)y * texture.Width) + (int)x;
        int lower = upper + texture.Width;
        return Vector4.Lerp(
            Vector4.Lerp(Unpack(texels[upper]), Unpack(texels[upper + 1]), x % 1),
            Vector4.Lerp(Unpack(texels[lower]), Unpack(texels[lower + 1]), x % 1),
            y % 1);
    }

    private void Draw(DrawBatch batch, ReadOnlySpan<Vertex> vertices, Layer layer = Layer.None)
    {
        if (batch.Kind == BatchKind.ClearMask)
        {
            Array.Clear(_mask);
        }

        for (int quad = 0; quad < batch.QuadCount && _textures.TryGetValue(batch.Texture, out uint[]? texels); quad++)
        {
            ReadOnlySpan<Vertex> corners = vertices.Slice((batch.FirstQuad + quad) * 4, 4);
            Fill(batch, texels, corners[0], corners[1], corners[2], layer);
            Fill(batch, texels, corners[0], corners[2], corners[3], layer);
        }
    }

    private void Fill(DrawBatch batch, uint[] texels, Vertex a, Vertex b, Vertex c, Layer layer)
    {
        double scale = Viewport.PixelScale;
        double area = Side(a.Position, b.Position, c.Position.X, c.Position.Y);
        Rect bounds = Rect.FromCorners(
            Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)),
            Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position))).Expand(1).Intersect(batch.Clip).Intersect(_window);
        (Vector4 tintA, Vector4 tintB, Vector4 tintC) = (Unpack(a.Color), Unpack(b.Color), Unpack(c.Color));

        // Pixels count from the window's bottom left, places from the screen's.
        (double left, double bottom) = (_window.Left, _window.Bottom);
        for (int y = (int)Math.Round((bounds.Bottom - bottom) * scale); area != 0 && y < Math.Round((bounds.Top - bottom) * scale); y++)
        {
            for (int x = (int)Math.Round((bounds.Left - left) * scale); x < Math.Round((bounds.Right - left) * scale); x++)
            {
                // Sampling just off the pixel's centre keeps it off the edges that two triangles share.
                (double px, double py) = (left + ((x + 0.50013) / scale), bottom + ((y + 0.50031) / scale));
                double weightA = Side(b.Position, c.Position, px, py) / area;
                double weightB = Side(c.Position, a.Position, px, py) / area;
                double weightC = 1 - weightA - weightB;
                if (weightA >= 0 && weightB >= 0 && weightC >= 0)
                {
                    Vector2 at = (a.TexCoord * (float)weightA) + (b.TexCoord * (float)weightB) + (c.TexCoord * (float)weightC);
                    Vector4 tint = tintA + ((tintB - tintA) * (float)weightB) + ((tintC - tintA) * (float)weightC);
                    Blend(batch.Kind, ((_height - 1 - y) * _width) + x, Sample(batch.Texture, texels, at) * tint, layer);
                }
            }
        }
    }

    private void Blend(BatchKind kind, int pixel, Vector4 color, Layer layer)
    {
        Vector4 under = _frame[pixel];
        if (kind == BatchKind.MaskShape)
        {
            _mask[pixel] |= color.W >= 0.5f;
        }
        else if (kind == BatchKind.LightUnderStill)
        {
            _frame[pixel] = Vector4.Min(Vector4.One, under + new Vector4(color.X, color.Y, color.Z, 0) * under.W);
        }
        else if (layer == Layer.Upper)
        {
            Vector4 over = color + (under * (1 - color.W));
            _frame[pixel] = Vector4.Min(Vector4.One, over with { W = under.W * (1 - color.W) });
        }
        else if (layer == Layer.Base && kind != BatchKind.Opaque)
        {
            _frame[pixel] = Vector4.Min(Vector4.One, (color + (under * (1 - color.W))) with { W = under.W });
        }
        else if (kind == BatchKind.Opaque)
        {
            // Without blending, as the window draws it.
            _frame[pixel] = color;
        }
        else if (kind != (_mask[pixel] ? BatchKind.OutsideMask : BatchKind.InsideMask))
        {
            _frame[pixel] = Vector4.Min(Vector4.One, color + (under * (1 - color.W)));
        }
    }

    /// <summary>Where a quad of the still layer lies in it, which tells what it takes from the picture's alpha.</summary>
    private enum Layer
    {
        None,
        Base,
        Upper,
    }
}
