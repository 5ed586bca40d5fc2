namespace ZelmKeys.Scenes;

/// <summary>What the first scene holds, in waking order.</summary>
internal static class LoadingScene
{
    public static void Build(SceneObject scene)
    {
        scene.Child("System").Add(new GameSystem());
        scene.Child("SDK").Add(new QorvKit());
        scene.Child("Session").Add(new SessionManager());
        scene.Child("Online services").Add(new ServicesInitializer());

        // The picture goes with this scene, while the sequence stays until "Main" can be played.
        Image progressBar = SplashSceneLayout.Build(scene);
        scene.Child("Start-up").Add(new SplashScene { ProgressBar = progressBar, ManagerTemplates = ManagerTemplates.All });
    }
}
