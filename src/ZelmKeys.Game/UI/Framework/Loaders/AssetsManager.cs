namespace ZelmKeys.UI;

/// <summary>Loads templates under any parent, and keeps one copy of each.</summary>
public static class AssetsManager
{
    private static readonly TemplateCache CachedPopups = new(warnsOfLostCopies: true);

    public static T GetPopup<T>(Template<T> path, SceneObject parent)
        where T : Component => CachedPopups.Get(path, parent);

    public static void UnloadPopup(string path)
    {
        if (CachedPopups.Unload(path))
        {
            Log.Info("Destroyed and removed instantiated object from cache: " + path);
        }
    }
}
