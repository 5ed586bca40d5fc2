namespace ZelmKeys.Core;

/// <summary>Marks the stage's object.</summary>
public sealed class StageManager : Component;
