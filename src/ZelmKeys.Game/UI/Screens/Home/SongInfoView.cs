/*
 * Hands control straight back by invoking onCompleted, if given; other arguments go unused.
 */
namespace ZelmKeys.UI;

// GAP: the song card.
public sealed class SongInfoView : Singleton<SongInfoView>
{
    public void ProcessResult(Action? onCompleted, Action onNextClick, bool isTutorialPlaying, string tweenId, float pos) => onCompleted?.Invoke();
}
