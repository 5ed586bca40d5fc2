namespace ZelmKeys.Songs;

/// <summary>Marks the one song selection of a scene.</summary>
public sealed class SongSelectionSceneManager : Singleton<SongSelectionSceneManager>;
