namespace ZelmKeys.Gameplay;

/// <summary>An exchange between the two characters: a line each.</summary>
public sealed record CharacterMessages(string LeftMessage, string RightMessage);
