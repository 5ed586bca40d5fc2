namespace ZelmKeys.Engine.Widgets;

/// <summary>The way in which a partly filled image is uncovered.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,

    /// <summary>Drawn narrower instead of being cut, so that a sliced bar keeps its round end.</summary>
    Widen,
}
