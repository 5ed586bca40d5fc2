namespace ZelmKeys.UI;

/// <summary>The badge on a booster's slot: a lock, a tick, the stock or a video.</summary>
public sealed class BoosterNoti : Component
{
    public required Plate NumberText { get; init; }

    public required SceneObject LockObject { get; init; }

    public required SceneObject AdsObject { get; init; }

    public required SceneObject CheckObject { get; init; }

    public void UpdateBoosterNoti(BoosterType type, bool selected, bool isLock)
    {
        int stock = BoosterManager.GetBoosterCount(type);
        bool isOnOffer = !isLock && !selected;
        LockObject.SetActive(isLock);
        CheckObject.SetActive(!isLock && selected);
        NumberText.SetActive(isOnOffer && stock > 0);
        NumberText.Label.SetNumber(stock);
        AdsObject.SetActive(isOnOffer && stock <= 0);
    }
}
