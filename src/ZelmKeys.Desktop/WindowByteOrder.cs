using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace ZelmKeys.Desktop;

/// <summary>
/// Gives a texture's storage the window's own byte order, blue first. A software driver draws upright pictures by a fast
/// path of its own, which it takes only for textures stored so and a window with no depth or stencil buffer. Pixels are
/// still handed over red first, as MonoGame does, and the driver turns them as it stores them.
/// </summary>
internal static unsafe class WindowByteOrder
{
    private const int Texture2D = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int Rgba = 0x1908;
    private const int Bgra = 0x80E1;
    private const int UnsignedByte = 0x1401;

    // MonoGame keeps its name for the texture to itself.
    private static readonly FieldInfo Name =
        typeof(Texture).GetField("glTexture", BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new MissingFieldException(nameof(Texture), "glTexture");

    private static readonly delegate* unmanaged<int, int, void> BindTexture = (delegate* unmanaged<int, int, void>)Sdl.GlFunction("glBindTexture");
    private static readonly delegate* unmanaged<int, int*, void> GetInteger = (delegate* unmanaged<int, int*, void>)Sdl.GlFunction("glGetIntegerv");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Sdl.GlFunction("glTexImage2D");

    /// <summary>Stores the texture anew, blue first and with undefined pixels, leaving bound whatever texture was.</summary>
    public static void Store(Texture2D texture)
    {
        int bound;
        GetInteger(TextureBinding2D, &bound);
        BindTexture(Texture2D, (int)Name.GetValue(texture)!);

        // A format of no stated size takes the order of the pixels given, which here are none.
        TexImage(Texture2D, 0, Rgba, texture.Width, texture.Height, 0, Bgra, UnsignedByte, null);
        BindTexture(Texture2D, bound);
    }
}
