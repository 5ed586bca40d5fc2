using System.Globalization;

namespace ZelmKeys.Benchmarks;

/// <summary>The pixels inside a window's border.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The size at which the game opens for the first time.</summary>
    public static readonly WindowSize Usual = new(540, 960);

    /// <summary>The screen's own reference size, at which every pixel of the art is drawn.</summary>
    public static readonly WindowSize Reference = new(1080, 1920);

    /// <summary>A landscape window, in which the stage goes on beside the screen.</summary>
    public static readonly WindowSize Landscape = new(1920, 1080);

    public static WindowSize Parse(string text) =>
        text.Split('x') is [var width, var height]
            ? new(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : throw new FormatException($"\"{text}\" is not a size such as 540x960.");

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");
}
