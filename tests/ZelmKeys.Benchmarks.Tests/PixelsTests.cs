using ZelmKeys.Desktop.Tests;
using ZelmKeys.Testing;

namespace ZelmKeys.Benchmarks.Tests;

/// <summary>The song's frames in the game's own window, as its driver draws them.</summary>
public sealed class PixelsTests
{
    // The share of a frame's pixels, in per cent, that may differ by more than the levels that the trial allows.
    private const double MostApart = 0.5;

    /// <summary>
    /// A frame of the song twenty seconds in, on the busiest stage, drawn as the game draws it and with every picture drawn
    /// whole, at the same moment of the song: the first covers the window fewer times, and must look the same. So must the
    /// frame drawn as a frame that masks is, into a picture with a stencil that is copied into the window, which the
    /// driver draws by another path; and so must the frame with each batch handed over in one draw, where the window hands
    /// a long batch over in several; and so must the frame with every picture sampled smoothly, where the window takes the
    /// nearest texel for a picture that shows one texel on each pixel; and so must the frame with the backdrop and the still
    /// stage over it drawn each on its own, where the window draws them as one picture that it keeps, with the beams that lie
    /// between them let through as much as the stage lets them through.
    /// </summary>
    [LinuxTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void A_songs_frame_in_the_window_looks_the_same_drawing_only_what_shows(int width, int height)
    {
        using var display = new VirtualDisplay(2040, 2040);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("zelm-pixels-");
        try
        {
            TrialResult result = Trial.Run(nameof(PixelsTrial), new WindowSize(width, height), folder.FullName, display.Name);
            Assert.Null(result.Failure);
            Assert.InRange(Assert.NotNull(result[PixelsTrial.Apart]), 0, MostApart);
            Assert.Equal(1, result[PixelsTrial.StillAsOnePicture]);
            Assert.InRange(Assert.NotNull(result[PixelsTrial.ApartEachOnItsOwn]), 0, MostApart);
            Assert.InRange(Assert.NotNull(result[PixelsTrial.ApartThroughPicture]), 0, MostApart);
            Assert.InRange(Assert.NotNull(result[PixelsTrial.ApartInWholeDraws]), 0, MostApart);
            Assert.InRange(Assert.NotNull(result[PixelsTrial.ApartSampledSmoothly]), 0, MostApart);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
