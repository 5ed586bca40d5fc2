namespace ZelmKeys.Songs;

/// <summary>A song list's row that carries no song.</summary>
public sealed class SongItemData : ItemBaseData;
