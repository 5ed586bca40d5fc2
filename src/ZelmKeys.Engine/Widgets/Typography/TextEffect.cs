namespace ZelmKeys.Engine.Widgets;

/// <summary>What is drawn behind a label's letters. Lengths are in ems, so an effect suits any size.</summary>
/// <param name="Outline">The width of the rim around the letters.</param>
/// <param name="Drop">How far below them the rim is drawn again, as a shadow.</param>
public sealed record TextEffect(Color Color, float Outline = 0, float Drop = 0);
