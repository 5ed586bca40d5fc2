namespace ZelmKeys.UI;

/// <summary>The ways on from a result: to the next song, or to this one again in a longer mode.</summary>
public sealed class CompleteGameOptions : Component
{
    public required AnimatedUI NextOption { get; init; }

    public required AnimatedUI FullModeOption { get; init; }

    public required AnimatedUI EndlessModeOption { get; init; }

    public void ShowCompletedNext() => Offer(NextOption);

    public void ShowCompletedShortUI() => Offer(NextOption, FullModeOption);

    public void ShowCompletedFullUI() => Offer(NextOption, EndlessModeOption);

    public void HideCompleteOptions() => Offer();

    private void Offer(params IReadOnlyList<AnimatedUI> options)
    {
        IReadOnlyList<AnimatedUI> all = [NextOption, FullModeOption, EndlessModeOption];
        all.SetDisappear();
        options.Appear();
    }
}
