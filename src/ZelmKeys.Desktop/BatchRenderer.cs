using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZelmKeys.Engine.Drawing;
using ZelmKeys.Engine.Geometry;
using Color = Microsoft.Xna.Framework.Color;
using Screen = ZelmKeys.Engine.Drawing.Viewport;
using Texture = ZelmKeys.Engine.Drawing.Texture;
using Viewport = Microsoft.Xna.Framework.Graphics.Viewport;

namespace ZelmKeys.Desktop;

/// <summary>Draws the engine's batches with the built-in effects, the scissor and the stencil.</summary>
/// <remarks>
/// The window has no depth or stencil buffer, and the textures are stored in its byte order: only so does a software
/// driver draw upright pictures by its fast path. A frame that masks is drawn into a picture as large as the window that
/// has a stencil buffer, and that picture is then copied into the window.
/// </remarks>
internal sealed unsafe class BatchRenderer : ITextureSink
{
    // As many as 16-bit indices can reach.
    private const int MostQuadsInADraw = 16_000;

    // A software driver knows an upright quad for the rectangle that it is, and fills it by its fast path, only in a draw
    // of at most 1,020 indices: a longer one it sets up in pieces of 1,023 indices, no whole number of quads, and it takes
    // every quad of such a piece as two triangles. Quads that cover the window filled a third faster drawn 170 at a time
    // than 171, and the song's frame at 1080x1920, whose sparks and rings make one batch of ~380 quads, 1 to 5 % faster
    // in draws of 170.
    private const int UsualQuadsInADraw = 1_020 / 6;
    private const int StagingBytes = 1 << 20;
    private const int BytesPerPixel = 4;

    // A software driver sets up each quad on this thread, about a microsecond each, and its threads fill nothing of what
    // it has set up until it is flushed: handed over in runs of this many, a frame's quads are filled while the next are
    // set up. Runs of 200 or 250 were slower than of 400 at both 540x960 and 1080x1920, and of 600 or more no faster.
    private const int QuadsBetweenFlushes = 400;

    /// <summary>The colour of the window where no backdrop covers it.</summary>
    public static readonly Color Bars = new(12, 9, 32);

    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private static readonly BlendState Invisible = new() { ColorWriteChannels = ColorWriteChannels.None };

    // Where the still layer's pictures over its base lie, what they let through of the light under them: each takes away
    // what it hides of it, from a picture that lets all through.
    private static readonly BlendState TakesLight = new()
    {
        ColorSourceBlend = Blend.Zero,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.InverseSourceAlpha,
    };

    private static readonly DepthStencilState WriteMask = Stencil(CompareFunction.Always, StencilOperation.Replace);
    private static readonly DepthStencilState InsideMask = Stencil(CompareFunction.Equal, StencilOperation.Keep);
    private static readonly DepthStencilState OutsideMask = Stencil(CompareFunction.NotEqual, StencilOperation.Keep);
    private static readonly VertexDeclaration VertexLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private static readonly VertexDeclaration LightLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(20, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 1));

    private readonly GraphicsDevice _device;
    private readonly SpriteEffect _spriteEffect;
    private readonly AlphaTestEffect _maskEffect;
    private readonly Dictionary<Texture, Texture2D> _textures = [];
    private readonly IndexBuffer _quadIndices;
    private readonly byte[] _staging = new byte[StagingBytes];
    private readonly SpriteBatch _copier;

    // A software driver sets up what it is given on this thread, and starts drawing it on its own threads once flushed.
    private readonly delegate* unmanaged<void> _flush;

    // The frame's quads are handed over at once, and each batch draws a run of them: the driver copies nothing per batch.
    private Vertex[] _vertices = [];
    private DynamicVertexBuffer? _vertexBuffer;

    // The effect whose parameters the driver holds, so that a batch that draws as the one before it sets nothing anew.
    private Effect? _applied;

    // Where a frame that masks is drawn, as large as the window.
    private RenderTarget2D? _masked;

    // The still layer's picture, and in grey what its pictures over the base let through of the light under them; which
    // version of the layer the two show, and the textures that they were drawn from.
    private RenderTarget2D? _still;
    private RenderTarget2D? _letThrough;
    private long _stillVersion = -1;
    private readonly HashSet<Texture> _stillTextures = [];
    private Vertex[] _stillVertices = [];
    private DynamicVertexBuffer? _stillBuffer;

    // The light drawn under the still layer's pictures, which takes what they let through from a second texture: its
    // quads, each corner with its place in that texture too, and where each batch of them starts.
    private readonly DualTextureEffect _lightEffect;
    private LightVertex[] _lightVertices = [];
    private DynamicVertexBuffer? _lightBuffer;
    private readonly List<int> _lightStarts = new(64);

    // Window pixels to a reference pixel, in the frame being drawn.
    private float _pixelScale = 1;

    /// <summary>Whether each batch is handed over in one draw, however long, rather than in draws that the driver takes whole.</summary>
    /// <remarks>So that the two ways can be compared.</remarks>
    internal static bool DrawsBatchesWhole { get; set; }

    /// <summary>Whether every batch is sampled smoothly, even where the nearest texel gives the same picture.</summary>
    /// <remarks>So that the two ways can be compared.</remarks>
    internal static bool SamplesAllSmoothly { get; set; }

    private static int QuadsInADraw => DrawsBatchesWhole ? MostQuadsInADraw : UsualQuadsInADraw;

    public BatchRenderer(GraphicsDevice device)
    {
        _device = device;
        _spriteEffect = new SpriteEffect(device);
        _maskEffect = new AlphaTestEffect(device) { ReferenceAlpha = 127, VertexColorEnabled = true };
        _copier = new SpriteBatch(device);
        _flush = (delegate* unmanaged<void>)Sdl.GlFunction("glFlush");
        var indices = new short[MostQuadsInADraw * 6];
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = (short)((i / 6 * 4) + corners[i % 6]);
        }

        _quadIndices = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        _quadIndices.SetData(indices);

        // The effect doubles what it takes from the second texture, which holds what is let through as it is.
        _lightEffect = new DualTextureEffect(device) { VertexColorEnabled = true, DiffuseColor = new Vector3(0.5f) };
    }

    public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (_stillTextures.Contains(texture))
        {
            _stillVersion = -1;
        }

        if (!_textures.TryGetValue(texture, out Texture2D? target))
        {
            _textures[texture] = target = new Texture2D(_device, texture.Width, texture.Height);
            WindowByteOrder.Store(target);
            if (width < texture.Width || height < texture.Height)
            {
                Write(target, target.Bounds, []);
            }
        }

        Write(target, new Rectangle(x, y, width, height), pixels);
    }

    public void Release(Texture texture)
    {
        if (_stillTextures.Contains(texture))
        {
            _stillVersion = -1;
        }

        if (_textures.Remove(texture, out Texture2D? target))
        {
            target.Dispose();
        }
    }

    /// <param name="heldHeight">
    /// The height of the picture that the driver still draws into, where it has not yet learned the window's new one: the
    /// frame is laid against that picture's top, which the window shows at its own.
    /// </param>
    /// <param name="throughPicture">
    /// Whether the frame is drawn as a frame that masks is, through the picture with a stencil, even if nothing in it masks:
    /// so that the two ways can be compared.
    /// </param>
    public void Draw(DrawList list, Letterbox view, int? heldHeight = null, bool throughPicture = false)
    {
        Rectangle window = _device.PresentationParameters.Bounds;
        _pixelScale = view.Scale;
        Matrix toWindow = Matrix.CreateScale(view.Scale, -view.Scale, 1) * Matrix.CreateTranslation(view.X, view.Y + view.Height, 0);
        _spriteEffect.TransformMatrix = toWindow;
        _maskEffect.Projection = toWindow * Matrix.CreateOrthographicOffCenter(0, window.Width, window.Height, 0, -1, 1);
        _lightEffect.Projection = _maskEffect.Projection;
        _applied = null;
        if (list.Still is { } still)
        {
            Keep(still, window, view);
            SendLight(list, toWindow);
        }

        SendVertices(list.Vertices);
        RenderTarget2D? masked = throughPicture || Masks(list) ? MaskedTarget(window) : null;
        if (masked is not null)
        {
            _device.SetRenderTarget(masked);
        }

        // While the border is being dragged, the backdrops are still those of the window's last size.
        if (!list.CoversWindow || view.Around(window.Width, window.Height) != Screen.Window)
        {
            _device.Clear(ClearOptions.Target, Bars, 0, 0);
        }

        // The whole window takes the drawing, since backdrops reach past the screen; all else is scissored to the screen.
        int down = window.Height - (heldHeight ?? window.Height);
        _device.Viewport = new Viewport(window.X, window.Y + down, window.Width, window.Height);
        _device.RasterizerState = Scissored;
        ReadOnlySpan<DrawBatch> batches = list.Batches;
        int unflushed = 0;
        int lights = 0;
        for (int i = 0; i < batches.Length; i++)
        {
            // Handed over at once, the first batch, which is mostly the backdrop and the largest, is drawn on the driver's
            // threads while the rest is set up; and so is each later run of quads once it is long enough.
            if (i == 1 || unflushed >= QuadsBetweenFlushes)
            {
                _flush();
                unflushed = 0;
            }

            DrawBatch batch = batches[i];
            unflushed += batch.QuadCount;
            if (batch.Kind == BatchKind.ClearMask)
            {
                _device.Clear(ClearOptions.Stencil, Bars, 0, 0);
            }
            else if ((batch.Texture == list.Still?.Picture ? _still : _textures.GetValueOrDefault(batch.Texture)) is { } texture)
            {
                Rectangle clip = Rectangle.Intersect(ToWindow(batch.Clip, view), window);
                clip.Offset(0, down);
                _device.ScissorRectangle = clip;
                if (batch.Kind == BatchKind.LightUnderStill)
                {
                    DrawLight(batch, texture, _lightStarts[lights]);
                }
                else
                {
                    Draw(batch, texture, _vertices);
                }
            }

            lights += batch.Kind == BatchKind.LightUnderStill ? 1 : 0;
        }

        if (masked is not null)
        {
            CopyToWindow(masked);
        }
    }

    /// <summary>
    /// Hands the driver the quads of the light under the still layer's pictures, each corner with its place in the picture
    /// of what they let through, which lies as the window's pixels do.
    /// </summary>
    private void SendLight(DrawList list, Matrix toWindow)
    {
        _lightStarts.Clear();
        int count = 0;
        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.Kind == BatchKind.LightUnderStill)
            {
                _lightStarts.Add(count);
                count += batch.QuadCount * 4;
            }
        }

        if (count == 0)
        {
            return;
        }

        MakeRoom(ref _lightVertices, ref _lightBuffer, LightLayout, count);
        var size = new Vector2(_letThrough!.Width, _letThrough.Height);
        ReadOnlySpan<Vertex> vertices = list.Vertices;
        int next = 0;
        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.Kind == BatchKind.LightUnderStill)
            {
                foreach (Vertex corner in vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4))
                {
                    Vector2 pixel = Vector2.Transform(new Vector2(corner.Position.X, corner.Position.Y), toWindow);
                    _lightVertices[next++] = new LightVertex(corner, pixel / size);
                }
            }
        }

        _lightBuffer!.SetData(_lightVertices, 0, count, SetDataOptions.Discard);
    }

    /// <summary>Draws light under the still layer's pictures, as much of it as they let through.</summary>
    /// <param name="first">Its first corner among those handed over by <see cref="SendLight"/>.</param>
    private void DrawLight(DrawBatch batch, Texture2D texture, int first)
    {
        (_device.BlendState, _device.DepthStencilState) = (BlendState.AlphaBlend, DepthStencilState.None);
        _lightEffect.Texture = texture;
        _lightEffect.Texture2 = _letThrough;
        _lightEffect.CurrentTechnique.Passes[0].Apply();
        _applied = _lightEffect;
        _device.SamplerStates[0] = SamplerState.LinearClamp;

        // Each of the window's pixels takes its own texel of what is let through.
        _device.SamplerStates[1] = SamplerState.PointClamp;
        _device.SetVertexBuffer(_lightBuffer);
        DrawQuads(first, batch.QuadCount);

        // So that the picture of what is let through is not bound while it is drawn into anew.
        _device.Textures[1] = null;
        _device.SetVertexBuffer(_vertexBuffer);
    }

    /// <summary>Draws the still layer into its picture, and what it lets through, unless they show the layer as it is.</summary>
    private void Keep(StillLayer still, Rectangle window, Letterbox view)
    {
        if (_still is null || _still.Width != still.Picture.Width || _still.Height != still.Picture.Height)
        {
            _still?.Dispose();
            _letThrough?.Dispose();
            _still = Picture(still.Picture.Width, still.Picture.Height);
            _letThrough = Picture(still.Picture.Width, still.Picture.Height);
            _stillVersion = -1;
        }

        if (_stillVersion == still.Version)
        {
            return;
        }

        ReadOnlySpan<Vertex> vertices = still.Vertices;
        MakeRoom(ref _stillVertices, ref _stillBuffer, VertexLayout, vertices.Length);
        vertices.CopyTo(_stillVertices);
        _stillBuffer!.SetData(_stillVertices, 0, vertices.Length, SetDataOptions.Discard);
        _device.SetVertexBuffer(_stillBuffer);
        _device.Indices = _quadIndices;
        _device.RasterizerState = Scissored;
        _stillTextures.Clear();
        foreach (bool isLetThrough in (ReadOnlySpan<bool>)[false, true])
        {
            _device.SetRenderTarget(isLetThrough ? _letThrough : _still);
            _device.Clear(ClearOptions.Target, isLetThrough ? Color.White : Bars, 0, 0);
            ReadOnlySpan<DrawBatch> batches = still.Batches;
            for (int i = isLetThrough ? still.BaseBatches : 0; i < batches.Length; i++)
            {
                // A texture not yet handed over draws the layer anew once it is.
                DrawBatch batch = batches[i];
                _stillTextures.Add(batch.Texture);
                if (_textures.TryGetValue(batch.Texture, out Texture2D? texture))
                {
                    _device.ScissorRectangle = Rectangle.Intersect(ToWindow(batch.Clip, view), _still.Bounds);
                    Draw(batch, texture, _stillVertices, isLetThrough ? TakesLight : null);
                }
            }
        }

        _device.SetRenderTarget(null);
        _stillVersion = still.Version;
        _applied = null;
    }

    /// <summary>A picture as large as the window that is drawn into and kept, stored in the window's byte order.</summary>
    private RenderTarget2D Picture(int width, int height)
    {
        var picture = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        WindowByteOrder.Store(picture);
        return picture;
    }

    private static bool Masks(DrawList list)
    {
        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.Kind == BatchKind.ClearMask)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A picture as large as the window, with a stencil buffer.</summary>
    private RenderTarget2D MaskedTarget(Rectangle window)
    {
        if (_masked is null || _masked.Bounds != window)
        {
            _masked?.Dispose();

            // Kept, since a frame that covers the window clears nothing, and discarding would clear it every time.
            _masked = new RenderTarget2D(
                _device, window.Width, window.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }

        return _masked;
    }

    private void CopyToWindow(RenderTarget2D picture)
    {
        _device.SetRenderTarget(null);
        _copier.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _copier.Draw(picture, Vector2.Zero, Color.White);
        _copier.End();
    }

    private static DepthStencilState Stencil(CompareFunction test, StencilOperation onPass) =>
        new() { DepthBufferEnable = false, StencilEnable = true, ReferenceStencil = 1, StencilFunction = test, StencilPass = onPass };

    private static Rectangle ToWindow(Rect clip, Letterbox view)
    {
        clip = clip.Intersect(Screen.Window);
        int left = Pixels(clip.Left);
        int top = Pixels(clip.Top);
        return new Rectangle(view.X + left, view.Y + view.Height - top, Pixels(clip.Right) - left, top - Pixels(clip.Bottom));

        int Pixels(float length) => (int)MathF.Round(length * view.Scale);
    }

    /// <param name="vertices">Those that the driver draws from, as it was handed them.</param>
    /// <param name="blend">How it blends, if not as its kind does.</param>
    private void Draw(DrawBatch batch, Texture2D texture, Vertex[] vertices, BlendState? blend = null)
    {
        (_device.BlendState, _device.DepthStencilState) = batch.Kind switch
        {
            _ when blend is not null => (blend, DepthStencilState.None),
            BatchKind.Opaque => (BlendState.Opaque, DepthStencilState.None),
            BatchKind.MaskShape => (Invisible, WriteMask),
            BatchKind.InsideMask => (BlendState.AlphaBlend, InsideMask),
            BatchKind.OutsideMask => (BlendState.AlphaBlend, OutsideMask),
            _ => (BlendState.AlphaBlend, DepthStencilState.None),
        };
        Effect effect = batch.Kind == BatchKind.MaskShape ? _maskEffect : _spriteEffect;
        if (effect != _applied)
        {
            // Applying sets the effect's parameters anew, which has the driver take in all of its state again.
            effect.CurrentTechnique.Passes[0].Apply();
            _applied = effect;
        }

        // A software driver fills a pixel with the nearest texel in well under the time that it takes to blend four.
        _device.SamplerStates[0] = !SamplesAllSmoothly && batch.Kind != BatchKind.MaskShape && ShowsTexelsOnPixels(batch, texture, vertices)
            ? SamplerState.PointClamp
            : SamplerState.LinearClamp;
        _device.Textures[0] = texture;
        DrawQuads(batch.FirstQuad * 4, batch.QuadCount);
    }

    /// <summary>Draws quads from the vertex buffer bound, from the given corner on, in draws that the driver takes whole.</summary>
    private void DrawQuads(int firstCorner, int quadCount)
    {
        for (int done = 0; done < quadCount; done += QuadsInADraw)
        {
            int quads = Math.Min(QuadsInADraw, quadCount - done);
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, firstCorner + (done * 4), 0, quads * 2);
        }
    }

    /// <summary>
    /// Whether each of the batch's quads shows its texels one to one, each on a window pixel, so that a pixel's smooth sample
    /// is its nearest texel: a picture painted at the size it is shown and placed on whole pixels.
    /// </summary>
    private bool ShowsTexelsOnPixels(DrawBatch batch, Texture2D texture, Vertex[] vertices)
    {
        for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
        {
            if (!TexelsOnPixels(vertices.AsSpan(quad * 4, 4), texture.Width, texture.Height, _pixelScale))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the quad is upright, as large in window pixels as in texels, and its texels' centres on its pixels' centres.</summary>
    /// <param name="scale">Window pixels to a reference pixel.</param>
    /// <remarks>
    /// Near enough that a smooth sample takes at most a 128th of a neighbouring texel along each side, so that the two
    /// samples of a pixel differ by at most four levels.
    /// </remarks>
    internal static bool TexelsOnPixels(ReadOnlySpan<Vertex> corners, int width, int height, float scale)
    {
        const float Near = 1f / 128;

        // From the bottom left round: the bottom side and its texels run across, the left side and its texels up and down.
        (Vertex a, Vertex b, Vertex c, Vertex d) = (corners[0], corners[1], corners[2], corners[3]);
        if (a.Position.Y != b.Position.Y || d.Position.Y != c.Position.Y || a.Position.X != d.Position.X || b.Position.X != c.Position.X
            || a.TexCoord.Y != b.TexCoord.Y || d.TexCoord.Y != c.TexCoord.Y || a.TexCoord.X != d.TexCoord.X || b.TexCoord.X != c.TexCoord.X)
        {
            return false;
        }

        // The window's rows run down, as the texture's do; the frame is placed on whole window pixels.
        (float left, float right, float bottom, float top) = (a.Position.X * scale, b.Position.X * scale, -a.Position.Y * scale, -d.Position.Y * scale);
        (float s0, float s1, float t0, float t1) = (a.TexCoord.X * width, b.TexCoord.X * width, a.TexCoord.Y * height, d.TexCoord.Y * height);
        return OneToOne(left, right, s0, s1) && OneToOne(bottom, top, t0, t1);

        // Along one side: as many texels as pixels, forwards or backwards, and a whole number of them between the two grids.
        static bool OneToOne(float from, float to, float texelFrom, float texelTo)
        {
            float offset = (to - from) * (texelTo - texelFrom) >= 0 ? texelFrom - from : texelFrom + from;
            return MathF.Abs(MathF.Abs(texelTo - texelFrom) - MathF.Abs(to - from)) <= Near && MathF.Abs(offset - MathF.Round(offset)) <= Near;
        }
    }

    /// <summary>Hands the driver the frame's vertices in one piece, for all its batches to draw from.</summary>
    private void SendVertices(ReadOnlySpan<Vertex> vertices)
    {
        MakeRoom(ref _vertices, ref _vertexBuffer, VertexLayout, vertices.Length);
        vertices.CopyTo(_vertices);
        if (!vertices.IsEmpty)
        {
            _vertexBuffer!.SetData(_vertices, 0, vertices.Length, SetDataOptions.Discard);
        }

        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _quadIndices;
    }

    /// <summary>Gives the vertices and the driver's buffer for them room for as many, and as many again, when they have too little.</summary>
    private void MakeRoom<T>(ref T[] vertices, ref DynamicVertexBuffer? buffer, VertexDeclaration layout, int count)
        where T : struct
    {
        if (vertices.Length < count)
        {
            buffer?.Dispose();
            vertices = new T[count * 2];
            buffer = new DynamicVertexBuffer(_device, layout, vertices.Length, BufferUsage.WriteOnly);
        }
    }

    /// <summary>Writes the pixels, or transparency if there are none, in strips that fit the staging buffer.</summary>
    private void Write(Texture2D target, Rectangle area, ReadOnlySpan<byte> pixels)
    {
        int rowBytes = area.Width * BytesPerPixel;
        int stripRows = StagingBytes / rowBytes;
        for (int row = 0; row < area.Height; row += stripRows)
        {
            int rows = Math.Min(stripRows, area.Height - row);
            Span<byte> strip = _staging.AsSpan(0, rows * rowBytes);
            if (pixels.IsEmpty)
            {
                strip.Clear();
            }
            else
            {
                pixels.Slice(row * rowBytes, strip.Length).CopyTo(strip);
            }

            target.SetData(0, new Rectangle(area.X, area.Y + row, area.Width, rows), _staging, 0, strip.Length);
        }
    }

    /// <summary>A corner of a quad of light, with its place in the picture of what is let through.</summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private readonly record struct LightVertex(Vertex Corner, Vector2 LetThrough);
}
