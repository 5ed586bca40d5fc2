namespace ZelmKeys.Engine.Widgets;

/// <summary>Keeps presses on its rectangle from whatever lies behind it.</summary>
public sealed class PointerBlocker : Component, IPointerHandler;
