namespace ZelmKeys.UI;

/// <summary>Marks the object that carries the application-wide components.</summary>
public sealed class ApplicationManager : Component;
