namespace ZelmKeys.Engine.Drawing;

/// <summary>The renderer that drew a quad, and the place in the drawing order that it drew it at.</summary>
public readonly record struct QuadOwner(Renderer? Renderer, Sorting Sorting);
