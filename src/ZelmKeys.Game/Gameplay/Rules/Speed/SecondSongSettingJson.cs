namespace ZelmKeys.Gameplay;

/// <summary>The shape of the MultiSettingSecondSong setting. The game keeps to its built-in table.</summary>
public sealed class SecondSongSettingJson
{
    public IReadOnlyList<SettingPair> Settings { get; init; } = [];
}
