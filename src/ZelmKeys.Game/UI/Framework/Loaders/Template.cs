namespace ZelmKeys.UI;

/// <summary>How to build a popup or a screen, and the path under which its one live copy is kept.</summary>
/// <param name="Build">Builds the tree outside the scene, and returns the component on its root.</param>
public sealed record Template<T>(string Path, Func<T> Build)
    where T : Component;
