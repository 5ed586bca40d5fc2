namespace ZelmKeys.Services;

/// <summary>Counts a rewarded card down in real time, and frees its main button when the reward is earned.</summary>
public sealed class RewardCountdown : Component
{
    private float _elapsed;

    public required float Seconds { get; init; }

    public required Image Ring { get; init; }

    public required Label Status { get; init; }

    public required KitButton CollectButton { get; init; }

    /// <summary>The light behind the gift, which comes on with the reward.</summary>
    public required Image Rays { get; init; }

    /// <summary>Shown with the reward, since Enter does nothing before.</summary>
    public required CanvasGroup KeyGuide { get; init; }

    public required Action OnWatched { get; init; }

    protected override void Wake() => Show(isEarned: false);

    protected override void Update()
    {
        _elapsed += Time.RealDelta;
        Show(isEarned: _elapsed >= Seconds);
        if (_elapsed >= Seconds)
        {
            Enabled = false;
            OnWatched();
        }
    }

    private void Show(bool isEarned)
    {
        CollectButton.SetEnabled(isEarned);
        Rays.SetActive(isEarned);
        KeyGuide.Alpha = isEarned ? 1 : 0;
        Ring.FillAmount = isEarned ? 1 : _elapsed / Seconds;
        Ring.Color = Status.Color = isEarned ? Theme.Gold : Theme.Teal;
        if (isEarned)
        {
            Status.Text = "Reward earned!";
        }
        else
        {
            Status.SetNumber((long)MathF.Ceiling(Seconds - _elapsed), prefix: "Reward in ", suffix: "s");
        }
    }
}
