/*
 * Turns an item's stored progress into a fill, a percentage and a locked picture. SetData has to
 * come first, as it keeps the item that IncreaseProgression works on. An increase is stored in
 * ShopManager at once, and the tween through SetProgress only shows it.
 */
namespace ZelmKeys.UI;

/// <summary>A shop item's picture, which fills as the player works towards it.</summary>
public sealed class ProgressionItem : Component
{
    private const float FillSeconds = 0.5f;

    public required Image ItemPreview { get; init; }

    public required Image PreviewLocked { get; init; }

    public required SceneObject ShineFx { get; init; }

    public required SceneObject Collected { get; init; }

    public required Label Label { get; init; }

    public ShopItemData? ItemData { get; private set; }

    public void SetData(ShopItemData item)
    {
        ItemData = item;
        (ItemPreview.Sprite, PreviewLocked.Sprite) = (item.PreviewImage, item.PreviewLocked);
        Collected.SetActive(false);
        ShineFx.SetActive(false);
        Label.SetActive(true);
        SetProgress(Share(item, ShopManager.GetProgression(item.Id)));
    }

    public void SetProgress(float progress)
    {
        ItemPreview.FillAmount = progress = Maths.Clamp01(progress);
        // The cast cuts the fraction off, so 0.999 reads 99% and 100% appears only with a full
        // picture.
        Label.SetNumber((int)(progress * 100), suffix: "%");
        PreviewLocked.SetActive(progress < 1);
    }

    /// <param name="onComplete">Told whether the item has been reached.</param>
    public void IncreaseProgression(int amount, Action<bool>? onComplete, string tweenId)
    {
        // Without an item nothing is stored and onComplete is not called.
        if (ItemData is not { } item)
        {
            return;
        }

        int before = ShopManager.GetProgression(item.Id);
        ShopManager.SetProgression(item.Id, before + amount);
        float end = Share(item, before + amount);
        // The end is not clamped: at a price of 200, going from 150 to 250 runs from 0.75 to 1.25.
        // SetProgress holds the picture at 1, and onComplete is told true.
        Tween.Value(Share(item, before), end, FillSeconds, SetProgress, this)
            .WithId(tweenId)
            .OnComplete(() => onComplete?.Invoke(end >= 1));
    }

    public void Activate()
    {
        PreviewLocked.SetActive(false);
        ShineFx.SetActive(true);
        Label.SetActive(false);
    }

    public void SetUnlocked() => Collected.SetActive(true);

    /// <summary>
    /// An item without a price counts as reached, which also avoids dividing by zero.
    /// </summary>
    private static float Share(ShopItemData item, int progress) => item.Price > 0 ? (float)progress / item.Price : 1;
}
