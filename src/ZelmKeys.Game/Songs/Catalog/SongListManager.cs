namespace ZelmKeys.Songs;

/// <summary>Marks the song list's object.</summary>
public sealed class SongListManager : Component;
