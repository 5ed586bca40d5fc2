namespace ZelmKeys.Engine.Widgets;

/// <summary>Which of a label's text and its box gives way to the other.</summary>
public enum TextFit
{
    /// <summary>The box stays, and a text too large for it shrinks. A label without a box is left as it is.</summary>
    Shrink,

    /// <summary>The box takes the size of the text, up to <see cref="Label.MaxWidth"/>.</summary>
    Hug,

    /// <summary>The box keeps its width and takes the height of the wrapped text.</summary>
    Grow,
}
