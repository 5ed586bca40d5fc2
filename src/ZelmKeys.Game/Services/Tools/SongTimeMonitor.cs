namespace ZelmKeys.Services;

/// <summary>Shows the song clock to a tester, and nothing before the song has begun.</summary>
public sealed class SongTimeMonitor : Component
{
    public required Label Text { get; init; }

    /// <summary>Minutes, seconds and hundredths.</summary>
    public static string Format(float seconds)
    {
        int whole = (int)seconds;
        return $"{whole / 60:00}:{whole % 60:00}:{(int)((seconds - whole) * 100):00}";
    }

    protected override void LateUpdate() => OnSongPlaying(SongPlayer.Instance.Timeline);

    private void OnSongPlaying(float time)
    {
        Text.Alpha = time >= 0 ? 1 : 0;
        if (time >= 0)
        {
            Text.Text = Format(time);
        }
    }
}
