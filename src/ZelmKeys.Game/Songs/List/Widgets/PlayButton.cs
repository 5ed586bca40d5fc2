namespace ZelmKeys.Songs;

/// <summary>Words a button for a song that is playable, or still to be unlocked.</summary>
public sealed class PlayButton : Component
{
    public required Label Label { get; init; }

    public void SetData(SongInfo song)
    {
        Label.Text = song.IsPlayable() ? "Play" : "Unlock";
        Label.Transform.SetLeft(0);
    }
}
