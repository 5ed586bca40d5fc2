namespace ZelmKeys.Events;

/// <summary>When and as which version the game was first opened, and how often since.</summary>
public readonly record struct GameStartInfo(
    string FirstOpen, string Platform, long SessionCount, string GameCurrentVersion, string GameInitVersion);
