namespace ZelmKeys.Events;

/// <summary>What a stage of the duel costs, how long it lasts and whom it pits the player against.</summary>
public sealed class Stage
{
    public int Index { get; init; }

    public string StageName { get; init; } = "";

    /// <summary>In seconds.</summary>
    public int TimeDuration { get; set; }

    public CurrencyType CurrencyType { get; init; }

    /// <summary>Always in coins; 0 or less is free.</summary>
    public int Price { get; init; }

    /// <summary>Read by position: the chances of Easy and of Medium. Hard takes the rest.</summary>
    public List<KeyValueData<DifficultyType, int>> DifficultyPercentages { get; init; } = [];

    /// <summary>Read by position: the chances of Lazy and of Medium. Playhard takes the rest.</summary>
    public List<KeyValueData<HardworkingType, int>> HardWorkingPercentages { get; init; } = [];

    /// <summary>The opponent for a roll from 0 to 99. One roll decides both, so the better ones are the busier ones.</summary>
    public (DifficultyType Difficulty, HardworkingType Pace) Draw(int roll) =>
        ((DifficultyType)Band(DifficultyPercentages, roll), (HardworkingType)Band(HardWorkingPercentages, roll));

    private static int Band<T>(List<KeyValueData<T, int>> chances, int roll) =>
        roll < chances[0].Value ? 0 : roll < chances[0].Value + chances[1].Value ? 1 : 2;
}
