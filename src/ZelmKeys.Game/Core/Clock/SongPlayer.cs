using ZelmKeys.Songs;

namespace ZelmKeys.Core;

// GAP: the song clock.
public sealed class SongPlayer : Singleton<SongPlayer>
{
    public static event Action<int>? OnSongCheckPoint { add { } remove { } }

    public float PlayedTime => 0;

    public static event Action? OnEndlessModeCoroutineStarted { add { } remove { } }

    public static event Action? OnRewindFinish { add { } remove { } }

    public static event Action? OnSongEnd { add { } remove { } }

    public static bool IsWaitingForSongEnd => false;

    public void Mute()
    {
    }

    public void UnMute()
    {
    }

    public void LoadSongForPlaying(SongInfo song, Action<bool> onComplete, bool isFull) => onComplete(false);

    public void LoadSongFromCloud(SongInfo song, Action<bool> onComplete, bool isFull) => onComplete(false);
}
