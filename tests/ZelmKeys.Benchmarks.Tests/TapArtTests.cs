using System.Numerics;
using ZelmKeys.Engine.Hosting;

namespace ZelmKeys.Benchmarks.Tests;

/// <summary>Reads where each singer's tap has its beat below its rim, from its art, as the sync trial does.</summary>
public sealed class TapArtTests
{
    // The taps' art is drawn in units of which its picture is this many tall.
    private const float ArtHeight = 108;

    /// <param name="pivotY">The picture's pivot, in its pixels from its top: the lowest point of what it draws.</param>
    /// <param name="drawnHeight">The picture's height in pixels, which its art is drawn to in whole pixels.</param>
    /// <param name="rimEdge">
    /// The lower edge of the rim, the white line round the tap, at its middle, in the art's units from its top. A lantern's
    /// cap reaches below its rim; a diamond's rim is its lowest point.
    /// </param>
    [Theory]
    [InlineData("tap-left", 137.18, 117.4, 142, 54 + 29 + 1.75)]
    [InlineData("tap-right", 133.12, 115.52, 138, 54 + 34.5 + 1.75)]
    public void A_taps_beat_lies_below_its_rim_as_its_art_draws_it(string picture, float width, float pivotY, float drawnHeight, float rimEdge)
    {
        string file = Path.Combine(HostEnvironment.FindAssetFolder(), "Art", "Tiles", "Default", picture + ".svg");
        double belowRim = pivotY - (rimEdge * drawnHeight / ArtHeight);
        List<double> errors = [];
        for (float scale = 0.5f; scale < 0.8f; scale += 0.02f)
        {
            // Read down its middle alone, where the rim lies lowest: wider, the rim curves up on either side.
            var layer = new TapArt.Layer(file, new Vector2(width / 2, pivotY), Vector2.Zero, scale, 1);
            errors.Add((TapArt.RimToBeat([layer], columns: 1, viewScale: 0.5f) ?? double.NaN) - (belowRim * scale));
        }

        // Painted into whole pixels once, as the window paints it, and smoothed, a rim's edge lies a little off, by as much
        // as the picture's size puts it between the pixels; over many sizes that evens out.
        Assert.All(errors, error => Assert.InRange(error, -0.3, 0.3));
        Assert.InRange(errors.Average(), -0.12, 0.12);
    }
}
