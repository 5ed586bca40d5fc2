namespace ZelmKeys.UI;

/// <summary>Fades a progress bar in and out, unless the play parameters hide the bars.</summary>
public sealed class SongProgressionBarUI : AnimatedUIFade
{
    public override void Appear(Action? onComplete = null)
    {
        if (GameplaySceneTesterSetting.Instance.IsProgressionBarShow)
        {
            base.Appear(onComplete);
        }
        else
        {
            // Unseen, the bar still awards the last star and the trophies.
            SetActive(true);
        }
    }

    public override void Disappear(Action? onComplete = null)
    {
        if (!GameplaySceneTesterSetting.Instance.IsProgressionBarShow)
        {
            SetDisappear();
        }

        base.Disappear(onComplete);
    }
}
