using System.Text.Json.Serialization;

namespace ZelmKeys.Events;

/// <summary>One hall of the journey.</summary>
public sealed class ConcertHallCard
{
    /// <summary>Also names its row in the coin table and its stage theme.</summary>
    public required string Id { get; init; }

    public required string Title { get; init; }

    /// <summary>For display only, like <see cref="RewardAmount"/>: what is paid is <see cref="CompletionCoins"/>.</summary>
    public int RewardType { get; init; }

    public int RewardAmount { get; init; }

    /// <summary>The materials that it takes, as a multiple of the base number.</summary>
    public float MaterialScale { get; init; } = 3;

    public required Sprite PreViewImage { get; init; }

    /// <summary>The resource path of its <see cref="ConcertHallTemplate"/>.</summary>
    public required string ConcertHallBuildObject { get; init; }

    /// <summary>The resource path of the preview's rig.</summary>
    public required string FullPreviewAnimData { get; init; }

    /// <summary>The resource path of <see cref="BuildSoundClip"/>, or empty.</summary>
    public string BuildSound { get; init; } = "";

    /// <summary>The loop that celebrates it.</summary>
    [JsonIgnore]
    public AudioClip? BuildSoundClip => BuildSound.Length > 0 ? AudioClip.Load(BuildSound) : null;

    [JsonIgnore]
    public int CompletionCoins => CurrencyManager.GetCoinValueConcertHallCompletion(Id);
}
