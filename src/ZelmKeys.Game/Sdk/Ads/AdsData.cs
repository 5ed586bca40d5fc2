/*
 * Keeps one AdStat per full-screen ad type and turns its time stamps into ages against the
 * real-time clock.
 */
namespace ZelmKeys.Sdk;

/// <summary>The show statistics of both full-screen types. Times are whole real seconds.</summary>
public sealed class AdsData : IJsonFile
{
    public static string FileName => "AdsData";

    public AdStat Interstitial { get; set; } = new();

    public AdStat Reward { get; set; } = new();

    /// <summary>
    /// Every type but Interstitial, Banner included, gets Reward.
    /// </summary>
    public AdStat GetStat(AdType type) => type == AdType.Interstitial ? Interstitial : Reward;

    public int ShowCallCount(AdType type) => GetStat(type).CallCount;

    public int TimeSinceLastShowCalled(AdType type) => SecondsSince(GetStat(type).LastCallTime);

    public int TimeSinceLastShowSuccess(AdType type) => SecondsSince(GetStat(type).LastSuccessTime);

    public void Save() => this.SaveJsonToFile();

    /// <summary>
    /// Cuts off the fraction: a stamp of 10 read at 12.9 gives 2.
    /// </summary>
    private static int SecondsSince(float time) => (int)((float)Time.RealNow - time);
}
