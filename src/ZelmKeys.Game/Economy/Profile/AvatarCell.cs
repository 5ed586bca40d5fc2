/*
 * Shows one avatar in a grid and reports clicks on it. SetAvatarCell creates the cell and calls
 * InitAvatar, which binds the avatar and lets UpdateView work out the lock and video badges from
 * UserItemManager. The mark and the tooltip are not part of that update; they change only through
 * SetMark, ShowPopup and HidePopup.
 */
namespace ZelmKeys.Economy;

/// <summary>One avatar of the profile editor's grid.</summary>
public sealed class AvatarCell : Component
{
    private const float TooltipSeconds = 3;

    private Routine? _tooltip;

    public event Action<AvatarCell, Transform>? OnAvatarClick;

    public required Image AvatarImage { get; init; }

    public required ButtonBase Button { get; init; }

    /// <summary>Marks the avatar in use.</summary>
    public required INode MarkObj { get; init; }

    public required INode LockObj { get; init; }

    public required INode OverlayObj { get; init; }

    public required INode AdsObj { get; init; }

    /// <summary>The tooltip.</summary>
    public required INode PopupObj { get; init; }

    public required Transform ContentPopupTf { get; init; }

    public required Label PopupText { get; init; }

    /// <summary>For each column of the grid, the x that keeps the tooltip inside it.</summary>
    public required IReadOnlyList<float> PositonPopups { get; init; }

    public AvatarUser AvatarUser { get; private set; } = new();

    public void InitAvatar(AvatarUser avatar, int posIndex)
    {
        AvatarUser = avatar;
        AvatarImage.Sprite = avatar.Sprite;
        // Here posIndex is the grid column and must be a valid index into PositonPopups. Only X
        // changes, so the tooltip keeps its height.
        ContentPopupTf.AnchoredPosition = ContentPopupTf.AnchoredPosition with { X = PositonPopups[posIndex] };
        UpdateView();
    }

    public void UpdateView()
    {
        bool isLocked = !UserItemManager.IsAvatarCanUse(AvatarUser);
        bool isOffered = isLocked && AvatarUser.UnlockType == UnlockType.Ads;
        // The order matters: SetAds(true) hides the lock that SetLock(true) has just shown, while
        // SetAds(false) leaves lock and overlay as SetLock put them.
        SetLock(isLocked);
        SetAds(isOffered);
    }

    public void SetMark(bool isMark) => MarkObj.Object.SetActive(isMark);

    public void SetLock(bool isLock)
    {
        OverlayObj.Object.SetActive(isLock);
        LockObj.Object.SetActive(isLock);
    }

    /// <summary>The video badge takes the place of the lock.</summary>
    public void SetAds(bool isAds)
    {
        AdsObj.Object.SetActive(isAds);
        if (isAds)
        {
            OverlayObj.Object.SetActive(true);
            LockObj.Object.SetActive(false);
        }
    }

    public void ShowPopup()
    {
        PopupObj.Object.SetActive(true);
        // Without this, the countdown of an earlier call would hide the reopened tooltip before
        // its three seconds are up.
        _tooltip?.Stop();
        _tooltip = After(Wait.RealSeconds(TooltipSeconds), HidePopup);
    }

    public void HidePopup() => PopupObj.Object.SetActive(false);

    protected override void Wake() => Button.OnClick += _ => OnAvatarClick?.Invoke(this, Transform);
}
