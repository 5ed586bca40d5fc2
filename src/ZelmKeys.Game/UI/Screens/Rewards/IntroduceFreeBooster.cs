/*
 * Fills and opens the popup for a free booster. SetData writes the name, text, picture and
 * quantity, and Show opens the popup with a banner and a sound but leaves its content alone, so
 * SetData comes first.
 */
namespace ZelmKeys.UI;

/// <summary>Says what a booster does, and how many of them the player is given.</summary>
public sealed class IntroduceFreeBooster : Popup
{
    public required Label BoosterName { get; init; }

    public required Label BoosterQuantity { get; init; }

    public required Label Content { get; init; }

    public required Image BoosterImage { get; init; }

    public required IReadOnlyDictionary<BoosterType, Sprite> BoosterSprites { get; init; }

    public void SetData(BoosterType boosterType, int quantity)
    {
        (BoosterName.Text, Content.Text) = boosterType == BoosterType.Magnet
            ? ("Magnet", "Magnet helps Singers automatically catch music notes!")
            : ("Extra Hearts", "Extra Hearts gives Singers 2 bonus chances to keep the music going!");
        // A type without an entry in BoosterSprites gives null here, not an exception.
        BoosterImage.Sprite = BoosterSprites.GetValueOrDefault(boosterType);
        BoosterQuantity.Text = $"x{quantity}";
    }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        ShowBannerUntilClosed();
        SFXManager.PlaySFX(AudioEvent.PopUp);
    }
}
