using System.Text.Json.Serialization;

namespace ZelmKeys.Sdk;

/// <summary>How the show requests for one type of ad went. Only the totals are kept between runs.</summary>
public sealed class AdStat
{
    /// <summary>Real seconds since start-up.</summary>
    [JsonIgnore]
    public float LastCallTime { get; private set; }

    [JsonIgnore]
    public int CallCount { get; private set; }

    /// <summary>Whole real seconds since start-up. Until there is a success, start-up itself counts as the last one.</summary>
    [JsonIgnore]
    public float LastSuccessTime { get; private set; }

    [JsonIgnore]
    public int Success { get; private set; }

    [JsonIgnore]
    public int Failed { get; private set; }

    public int SuccessTotal { get; set; }

    public int FailedTotal { get; set; }

    internal void CountCall()
    {
        CallCount++;
        LastCallTime = (float)Time.RealNow;
    }

    internal void CountResult(bool isSuccess)
    {
        if (isSuccess)
        {
            Success++;
            SuccessTotal++;
            LastSuccessTime = (int)Time.RealNow;
        }
        else
        {
            Failed++;
            FailedTotal++;
        }
    }
}
