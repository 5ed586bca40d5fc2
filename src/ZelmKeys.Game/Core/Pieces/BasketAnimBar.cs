namespace ZelmKeys.Core;

/// <summary>Marks the bar of the basket animation.</summary>
public sealed class BasketAnimBar : Component;
