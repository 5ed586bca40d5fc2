namespace ZelmKeys.Gameplay;

/// <summary>A row of a developer's key guide: a key, and what it does.</summary>
public sealed class KeyMapGuide : Component
{
    public required Label Key { get; init; }

    public required Label Action { get; init; }
}
