using ZelmKeys.Songs;

namespace ZelmKeys.UI;

// GAP: the popup loader.
public static class PopupManager
{
    public static void ShowNotice(string title, string message, Action? onClosed = null) => onClosed?.Invoke();

    public static DownloadPopup? ShowDownload(SongInfo song) => null;

    public static void HideDownloadDelay(float delay, Action? callback, bool setCompleteProgress) => callback?.Invoke();

    public static void ShowError(string title, string message, Action? onClosed = null)
    {
    }

    public static bool ShowIntroduceFreeBooster(BoosterType boosterType, int quantity, Action? onShow, Action? onClosed) => false;
}
