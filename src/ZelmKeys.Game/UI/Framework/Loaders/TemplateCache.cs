namespace ZelmKeys.UI;

/// <summary>The live copies that a loader has made of its templates, one for each path.</summary>
internal sealed class TemplateCache(bool warnsOfLostCopies)
{
    private readonly Dictionary<string, Component> _copies = [];

    public IEnumerable<Component> Copies => _copies.Values;

    /// <summary>The template's copy, which is made under the parent when there is no live one.</summary>
    public T Get<T>(Template<T> template, SceneObject parent, Action<T>? onLoaded = null)
        where T : Component
    {
        if (_copies.TryGetValue(template.Path, out Component? cached))
        {
            if (cached is T { IsDestroyed: false } live)
            {
                return live;
            }

            if (warnsOfLostCopies)
            {
                Log.Warning($"Cached object at path '{template.Path}' is not of type '{typeof(T).Name}' or was destroyed. Reloading.");
            }

            Unload(template.Path);
        }

        T copy = template.Build();
        copy.Object.SetParent(parent);
        onLoaded?.Invoke(copy);
        _copies[template.Path] = copy;
        return copy;
    }

    /// <returns>Whether there was a copy to destroy.</returns>
    public bool Unload(string path)
    {
        _copies.Remove(path, out Component? copy);
        copy?.Object.Destroy();
        return copy is not null;
    }
}
