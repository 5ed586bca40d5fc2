namespace ZelmKeys.Songs;

/// <summary>Points from the song list's object to its screen and its background.</summary>
public sealed class SongScreenConfig : Component
{
    public required SceneObject ChildBgSongContainer { get; init; }

    public SongScreen? SongScreen { get; private set; }

    protected override void OnEnable() => SongScreen = Object.Get<SongScreen>();
}
