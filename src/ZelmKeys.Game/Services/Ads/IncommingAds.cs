namespace ZelmKeys.Services;

/// <summary>A notice that an ad is about to show, with a fill that drains until it does.</summary>
public sealed class IncommingAds : Singleton<IncommingAds>
{
    private const float NoticeSeconds = 1.5f;

    public required WindowToggle Window { get; init; }

    public required Image ImageFilled { get; init; }

    public void ShowPopUp(Action? actionDone)
    {
        Tweens.Kill(ImageFilled);
        Window.TurnOn();
        ImageFilled.TweenFill(0, NoticeSeconds).OnComplete(() =>
        {
            actionDone?.Invoke();
            Delay.Call(0, HidePopUp);
        });
    }

    public void HidePopUp()
    {
        ImageFilled.FillAmount = 1;
        Window.TurnOff();
    }
}
