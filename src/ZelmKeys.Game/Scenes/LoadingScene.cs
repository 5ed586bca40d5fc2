namespace ZelmKeys.Scenes;

/// <summary>What the first scene holds, in waking order.</summary>
internal static class LoadingScene
{
    public static void Build(SceneObject scene)
    {
        // GAP: the start-up sequence and its picture.
        SceneLoader.Load(GameScenes.Main);
    }
}
