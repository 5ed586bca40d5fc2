namespace ZelmKeys.UI;

// GAP: the download popup.
public sealed class DownloadPopup
{
    public bool DownloadData { get; set; }

    public void SetDataDownloadProgress(float progress)
    {
    }

    public void ShowFailDownLoad(Action onRetry, Action onCancel)
    {
    }

    public void Hide()
    {
    }
}
