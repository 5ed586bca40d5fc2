using System.Runtime.InteropServices;
using SkiaSharp;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// A frame of the song as the window's driver draws it: drawing only what shows, and drawing every picture whole, at one
/// moment of the song. Frames that cover the window fewer times must look the same.
/// </summary>
internal static class PixelsTrial
{
    /// <summary>The share of the window's pixels, in per cent, of which a channel differs by more than the levels allowed.</summary>
    public const string Apart = "pixels apart";

    /// <summary>
    /// The share, in per cent, of which a channel differs by more than the levels allowed when the frame is drawn as a
    /// frame that masks is, into a picture with a stencil that is then copied into the window.
    /// </summary>
    public const string ApartThroughPicture = "pixels apart through the picture";

    /// <summary>
    /// The share, in per cent, of which a channel differs by more than the levels allowed when each batch is handed to the
    /// driver in one draw, however long, which the driver sets up otherwise than the shorter draws that the window uses.
    /// </summary>
    public const string ApartInWholeDraws = "pixels apart in whole draws";

    /// <summary>
    /// The share, in per cent, of which a channel differs by more than the levels allowed when every batch is sampled
    /// smoothly, where the window takes the nearest texel for pictures that show one texel on each pixel.
    /// </summary>
    public const string ApartSampledSmoothly = "pixels apart sampled smoothly";

    /// <summary>
    /// The share, in per cent, of which a channel differs by more than the levels allowed when the backdrop and the still
    /// stage over it are drawn each on its own, where the window draws them as one picture that it keeps.
    /// </summary>
    public const string ApartEachOnItsOwn = "pixels apart with the still layer each on its own";

    /// <summary>1 if the frame drawn only where it shows drew the backdrop and the still stage as one picture, and 0 if not.</summary>
    public const string StillAsOnePicture = "still layer drawn as one picture";

    /// <summary>A channel may differ by this many levels, where pictures are cut and their smoothing meets.</summary>
    public const int LevelsApart = 8;

    public static string PictureFolder => Path.GetFullPath(Path.Combine("artifacts", "benchmarks", "pixels"));

    public static void Measure(MeasuredWindow window, HeadlessHost host, WindowSize size)
    {
        host.ReachHome();
        host.Advance(1);
        ScriptedPlayer player = host.StartOnTheBusiestStage();
        double end = Time.RealNow + SongTrial.SampledSeconds;
        player.PlayUntil(() => Time.RealNow > end);

        Trimming.IsOn = false;
        window.DrawnPixels();
        uint[] whole = window.DrawnPixels();
        Trimming.IsOn = true;

        // The first frame drawn only where it shows draws each layer on its own, and keeps what the still layer shows: the
        // next draws that as one picture.
        window.DrawnPixels();
        uint[] trimmed = window.DrawnPixels();
        Trial.Give(Apart, PercentApart(whole, trimmed));
        Trial.Give(StillAsOnePicture, window.DrawnList().Still is null ? 0 : 1);
        StillLayer.IsOn = false;
        Trial.Give(ApartEachOnItsOwn, PercentApart(trimmed, window.DrawnPixels()));
        StillLayer.IsOn = true;
        window.DrawnList();

        // The window has no stencil buffer, so such a frame is drawn by the driver's other path, and then copied.
        Trial.Give(ApartThroughPicture, PercentApart(trimmed, window.DrawnPixels(throughPicture: true)));
        BatchRenderer.DrawsBatchesWhole = true;
        Trial.Give(ApartInWholeDraws, PercentApart(trimmed, window.DrawnPixels()));
        BatchRenderer.DrawsBatchesWhole = false;
        BatchRenderer.SamplesAllSmoothly = true;
        Trial.Give(ApartSampledSmoothly, PercentApart(trimmed, window.DrawnPixels()));
        BatchRenderer.SamplesAllSmoothly = false;
        Directory.CreateDirectory(PictureFolder);
        Save(whole, size, $"whole-{size}.png");
        Save(trimmed, size, $"trimmed-{size}.png");
    }

    private static double PercentApart(uint[] one, uint[] other)
    {
        int apart = 0;
        for (int i = 0; i < one.Length; i++)
        {
            apart += IsApart(one[i], other[i]) ? 1 : 0;
        }

        return 100.0 * apart / one.Length;
    }

    private static bool IsApart(uint a, uint b)
    {
        for (int shift = 0; shift < 24; shift += 8)
        {
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > LevelsApart)
            {
                return true;
            }
        }

        return false;
    }

    private static void Save(uint[] pixels, WindowSize size, string name)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(PictureFolder, name), png.ToArray());
    }
}
