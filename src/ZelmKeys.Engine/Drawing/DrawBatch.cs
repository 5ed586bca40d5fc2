using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Drawing;

/// <summary>A corner of a quad: reference pixels with y up, premultiplied RGBA bytes, and texture coordinates.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 TexCoord);

public enum BatchKind
{
    /// <summary>Premultiplied alpha blending. A vertex with no alpha adds its light.</summary>
    Blended,

    /// <summary>Covers what is behind it, so it needs no blending.</summary>
    Opaque,

    /// <summary>Has no quads: empties the mask.</summary>
    ClearMask,

    /// <summary>Not shown: adds to the mask the pixels that are at least half opaque.</summary>
    MaskShape,
    InsideMask,
    OutsideMask,

    /// <summary>
    /// Adds its light, as a blended quad whose corners have no alpha does, as far as the still pictures that were drawn
    /// over it let it through: see <see cref="StillLayer"/>.
    /// </summary>
    LightUnderStill,
}

/// <summary>A run of quads that the host draws in one call. Each has four vertices, anticlockwise from its bottom left.</summary>
public readonly record struct DrawBatch(Texture Texture, BatchKind Kind, Rect Clip, int FirstQuad, int QuadCount);
