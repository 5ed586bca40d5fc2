namespace ZelmKeys.Engine.Storage;

/// <summary>
/// The game's preferences, in "prefs.json" of the data folder. Nobody needs to ask for a save: what a frame changed is
/// written together at its end, and losing focus or quitting waits for the disk. A disk that refuses them is tried
/// again every few seconds, so that they are written as soon as it takes them.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static PreferenceStore? _store;

    /// <summary>Whether this frame's changes are to be on disk before the frame returns.</summary>
    private static bool _isSyncedThisFrame;

    private static PreferenceStore Store => _store ??= new PreferenceStore(Path.Combine(Host.DataFolder, FileName));

    /// <summary>
    /// Raised on the main thread before the changes are written, at a frame's end and at a flush, so that what is about
    /// to be counted can still be staged with the count.
    /// </summary>
    public static event Action? Writing;

    /// <summary>Why the changes could not be written the last time; null when they were, or none were yet.</summary>
    public static Exception? WriteFailure => _store?.WriteFailure;

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <summary>Whether the integer under the key is exactly 1.</summary>
    public static bool GetBool(string key) => GetInt(key) == 1;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Stores the integer 1 or 0.</summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="PreferenceStore.Follow"/>
    public static void Follow(FollowingFile file) => Store.Follow(file);

    /// <summary>Returns once every change is on disk. It stalls the frame, so it is not for ordinary writes.</summary>
    public static void Flush()
    {
        RaiseWriting();
        _store?.Flush();
    }

    /// <summary>
    /// Has what this frame changes, also after the call, on disk before the frame returns, rather than written in the
    /// background afterwards. It stalls the frame, so it is for the frames that end something.
    /// </summary>
    public static void SyncThisFrame() => _isSyncedThisFrame = true;

    /// <summary>The end of a frame's writing: in the background, or at once when the frame asked for it.</summary>
    internal static void WriteInBackground()
    {
        if (_isSyncedThisFrame)
        {
            _isSyncedThisFrame = false;
            Flush();
            return;
        }

        RaiseWriting();
        _store?.WriteInBackground(Time.RealNow);
    }

    private static void RaiseWriting()
    {
        if (Writing is { } writing)
        {
            Log.Guard(writing);
        }
    }
}
