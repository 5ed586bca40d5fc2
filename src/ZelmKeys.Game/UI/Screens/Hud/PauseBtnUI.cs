namespace ZelmKeys.UI;

/// <summary>
/// Shows and hides the pause button, which the play parameters can forbid or allow only for the song's first
/// seconds.
/// </summary>
public sealed class PauseBtnUI : AnimatedUIPosition
{
    /// <summary>The show time that stands for the whole song.</summary>
    private const float Always = 99;

    private float _showTime;

    public override void Appear(Action? onComplete = null)
    {
        if (GameplaySceneTesterSetting.Instance.ShowPauseBtn)
        {
            base.Appear(onComplete);
        }
    }

    protected override void Wake() => _showTime = GameplaySceneTesterSetting.Instance.PauseBtnShowTime;

    protected override void Update()
    {
        if (_showTime != Always && SongPlayer.Instance.GetSongTime() >= _showTime)
        {
            SetDisappear();
        }
    }
}
