namespace ZelmKeys.Game.Tests;

/// <summary>What a player does with the ad cards.</summary>
internal static class AdSteps
{
    /// <summary>Waits for the ad that has been asked for, and until its card has settled.</summary>
    public static AdCard AwaitAd(this HeadlessHost host)
    {
        host.RunUntil(() => FullScreenCard.Current is AdCard);
        host.Advance(0.4);
        return Assert.IsType<AdCard>(FullScreenCard.Current);
    }

    /// <summary>Sits through the ad that has been asked for, earning its reward, and runs until its caller has heard.</summary>
    public static void WatchAd(this HeadlessHost host)
    {
        AdCard card = host.AwaitAd();
        host.RunUntil(() => card.MainButton.IsEnabled);
        host.Tap(card.MainButton);
        host.Step(3);
    }

    /// <summary>Closes the ad that has been asked for at once, so that a video gives no reward.</summary>
    public static void CloseAd(this HeadlessHost host)
    {
        host.Tap(host.AwaitAd().CloseButton);
        host.Step(3);
    }

    /// <summary>Runs until the interstitial, both videos and the banner have loaded.</summary>
    public static void LoadAds(this HeadlessHost host) => host.Advance(4);

    public static bool IsBannerUp(this HeadlessHost _) => Scene.Find<BannerCard>()?.Window.IsRunning ?? false;
}
