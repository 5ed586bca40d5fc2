namespace ZelmKeys.Services;

/// <summary>Stands in for the consent form. Only an answer closes it, and no key gives one by accident.</summary>
public sealed class ConsentCard : FullScreenCard
{
    public required KitButton AllowButton { get; init; }

    public required KitButton DeclineButton { get; init; }

    public required Action<bool> OnAnswered { get; init; }

    protected override void Wake()
    {
        AllowButton.OnClicked(() => Answer(true));
        DeclineButton.OnClicked(() => Answer(false));
    }

    private void Answer(bool isAllowed) => Dismiss(() => OnAnswered(isAllowed));
}
