namespace ZelmKeys.Services;

/// <summary>
/// Stands in for a full-screen ad. Its close button always works; its main button, and Enter, unless a countdown holds them.
/// </summary>
public sealed class AdCard : FullScreenCard
{
    public required KitButton CloseButton { get; init; }

    public required KitButton MainButton { get; init; }

    /// <summary>The part that counts as clicking the ad.</summary>
    public required Button Poster { get; init; }

    public required Action OnClicked { get; init; }

    public required Action OnClosed { get; init; }

    protected override void Wake()
    {
        CloseButton.OnClicked(Close);
        MainButton.OnClicked(Close);
        Poster.Clicked += OnClicked;
    }

    protected override void OnKey(Key key)
    {
        if (key == Key.Enter && MainButton.IsEnabled)
        {
            Close();
        }
    }

    private void Close() => Dismiss(OnClosed);
}
