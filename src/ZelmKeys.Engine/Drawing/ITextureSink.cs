namespace ZelmKeys.Engine.Drawing;

/// <summary>The host's side of the <see cref="TextureStore"/>.</summary>
public interface ITextureSink
{
    /// <summary>Copies rows of premultiplied RGBA pixels, the top row first, into a part of the texture.</summary>
    void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    void Release(Texture texture);
}
