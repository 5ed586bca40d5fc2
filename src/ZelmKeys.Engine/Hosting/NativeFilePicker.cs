namespace ZelmKeys.Engine.Hosting;

/// <summary>The platform's own dialog for choosing a file.</summary>
public static class NativeFilePicker
{
    private static bool _isOpen;

    /// <summary>Opens the dialog, unless it is open. A cancelled one, like a platform that has none, calls nothing.</summary>
    /// <param name="fileType">The extension offered, with or without its dot.</param>
    public static void PickFile(Action<string> onPicked, string fileType) => PickAsync(onPicked, fileType.TrimStart('.')).Forget();

    private static async Task PickAsync(Action<string> onPicked, string extension)
    {
        if (_isOpen)
        {
            return;
        }

        _isOpen = true;
        string? path = await BackgroundWork.Run(() => Host.AskForFile(extension));
        _isOpen = false;
        if (path is null)
        {
            Log.Info("The file picker was cancelled.");
        }
        else
        {
            onPicked(path);
        }
    }
}
