using System.Numerics;
using ZelmKeys.Engine.Drawing;

namespace ZelmKeys.Benchmarks.Tests;

/// <summary>How the fill trial tells the kinds of quad apart, which a software driver fills in different ways.</summary>
public sealed class FillTests
{
    /// <summary>
    /// A quad is upright when its sides lie along the window's, whichever corner it starts from; one turned however little,
    /// or slanted with two sides still level, is not.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 10, 0, 10, 5, 0, 5 }, true)]
    [InlineData(new float[] { 0, 5, 0, 0, 10, 0, 10, 5 }, true)]
    [InlineData(new float[] { 10, 5, 0, 5, 0, 0, 10, 0 }, true)]
    [InlineData(new float[] { 0, 0, 10, 0.01f, 9.99f, 5, 0, 5 }, false)]
    [InlineData(new float[] { 0, 0, 10, 0, 12, 5, 2, 5 }, false)]
    [InlineData(new float[] { 5, 0, 10, 5, 5, 10, 0, 5 }, false)]
    public void A_quad_is_upright_only_with_its_sides_along_the_windows(float[] corners, bool isUpright)
    {
        Vertex[] quad = [.. Enumerable.Range(0, 4).Select(i => new Vertex(new Vector2(corners[2 * i], corners[(2 * i) + 1]), 0xFFFFFFFF, Vector2.Zero))];

        Assert.Equal(isUpright, FillTrial.IsUpright(quad));
    }
}
