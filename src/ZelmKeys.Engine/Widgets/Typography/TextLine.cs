namespace ZelmKeys.Engine.Widgets;

/// <summary>A run of letters on one baseline. Lengths are in ems of the text's base size.</summary>
/// <param name="End">The index after the line's last letter.</param>
/// <param name="Size">The size of its largest letter.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);
