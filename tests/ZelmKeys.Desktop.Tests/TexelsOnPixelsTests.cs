namespace ZelmKeys.Desktop.Tests;

public sealed class TexelsOnPixelsTests
{
    private const int TextureSide = 256;

    /// <summary>
    /// The window takes a pixel's nearest texel only where a smooth sample would give that texel: an upright quad as large
    /// in window pixels as in texels, forwards or mirrored, with the texels' centres on the pixels' centres. Anything
    /// placed or stretched by a visible part of a pixel, turned, or showing its texture turned, is sampled smoothly.
    /// </summary>
    /// <param name="scale">Window pixels to a reference pixel.</param>
    /// <param name="left">The quad's left and bottom, and its size, in window pixels.</param>
    /// <param name="texelLeft">The texels that it shows, from the texture's top left.</param>
    [Theory]
    [InlineData("on whole pixels", 1f, 20f, 30f, 100f, 50f, 7f, 9f, 100f, 50f, 0f, false, true)]
    [InlineData("half as many window pixels as reference ones", 0.5f, 20f, 30f, 100f, 50f, 7f, 9f, 100f, 50f, 0f, false, true)]
    [InlineData("mirrored", 1f, 20f, 30f, 100f, 50f, 107f, 9f, -100f, 50f, 0f, false, true)]
    [InlineData("off by a 300th of a pixel", 1f, 20.003f, 30.003f, 100f, 50f, 7f, 9f, 100f, 50f, 0f, false, true)]
    [InlineData("off by three tenths of a pixel", 1f, 20.3f, 30f, 100f, 50f, 7f, 9f, 100f, 50f, 0f, false, false)]
    [InlineData("off by three tenths of a pixel downwards", 1f, 20f, 30.3f, 100f, 50f, 7f, 9f, 100f, 50f, 0f, false, false)]
    [InlineData("showing half a texel in", 1f, 20f, 30f, 100f, 50f, 7.5f, 9f, 100f, 50f, 0f, false, false)]
    [InlineData("stretched by a pixel", 1f, 20f, 30f, 101f, 50f, 7f, 9f, 100f, 50f, 0f, false, false)]
    [InlineData("turned a little", 1f, 20f, 30f, 100f, 50f, 7f, 9f, 100f, 50f, 0.01f, false, false)]
    [InlineData("showing its texture turned a quarter", 1f, 20f, 30f, 50f, 50f, 7f, 9f, 50f, 50f, 0f, true, false)]
    public void A_quad_takes_its_nearest_texels_only_where_they_are_what_a_smooth_sample_gives(
        string what, float scale, float left, float bottom, float width, float height,
        float texelLeft, float texelTop, float texelWidth, float texelHeight, float turn, bool texelsTurned, bool expected)
    {
        // From the bottom left round, in reference pixels with y up; the window's rows and the texture's run down.
        Vector2[] places = [new(left, -bottom), new(left + width, -bottom), new(left + width, -(bottom - height)), new(left, -(bottom - height))];
        Vector2[] texels =
        [
            new(texelLeft, texelTop + texelHeight), new(texelLeft + texelWidth, texelTop + texelHeight),
            new(texelLeft + texelWidth, texelTop), new(texelLeft, texelTop),
        ];
        Vector2 middle = (places[0] + places[2]) / 2;
        Vertex[] corners =
        [
            .. Enumerable.Range(0, 4).Select(i => new Vertex(
                (middle + Vector2.Transform(places[i] - middle, Matrix3x2.CreateRotation(turn))) / scale,
                uint.MaxValue,
                texels[texelsTurned ? (i + 1) % 4 : i] / TextureSide)),
        ];

        Assert.True(BatchRenderer.TexelsOnPixels(corners, TextureSide, TextureSide, scale) == expected, what);
    }
}
