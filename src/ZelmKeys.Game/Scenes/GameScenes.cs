namespace ZelmKeys.Scenes;

/// <summary>The game's entry: what a host calls once the engine has started.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Main = "Main";

    /// <summary>Runs what comes before the first scene, and asks for that scene.</summary>
    public static void Launch()
    {
        CountDownManager.Run();
        FirebaseAnalyticsAdapter.AutoStart();
        IronSourceAdapter.AutoStart();
        Vendor.Cards = new VendorCards();
        GoogleCMPSupport.AutoStart();

        SceneLoader.Register(Loading, LoadingScene.Build);
        SceneLoader.Register(Main, MainScene.Build);
        SceneLoader.Load(Loading);
    }
}
