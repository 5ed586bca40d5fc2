namespace ZelmKeys.Core;

/// <summary>A popup that counts some seconds down on an emptying ring.</summary>
public sealed class CountdDownPoup : Singleton<CountdDownPoup>
{
    public required WindowToggle Window { get; init; }

    public required Image CountdownFilder { get; init; }

    public required Label CountdownText { get; init; }

    public IReadOnlyList<AnimatedUI> AnimatedUI { get; init; } = [];

    /// <summary>Counts down over that many seconds, then hands <paramref name="evenLog"/> to the action and closes.</summary>
    public void ShowPopUp(Action<bool>? actionDone, float countDownTime, bool evenLog)
    {
        Window.TurnOn();
        AnimatedUI.SetDisappear();
        AnimatedUI.Appear();
        CountdownFilder.FillAmount = 1;
        CountdownFilder.TweenFill(0, countDownTime)
            .WithEase(Ease.Linear)
            .OnUpdate(() => ShowSeconds(CountdownFilder.FillAmount * countDownTime))
            .OnComplete(() =>
            {
                actionDone?.Invoke(evenLog);
                HidePopUp();
            });
    }

    /// <summary>Closes the popup. A running countdown still completes.</summary>
    public void HidePopUp() => Window.TurnOff();

    private void ShowSeconds(float seconds) => CountdownText.SetNumber((long)MathF.Round(seconds, MidpointRounding.AwayFromZero));
}
