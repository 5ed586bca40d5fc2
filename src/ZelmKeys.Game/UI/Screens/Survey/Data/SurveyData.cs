namespace ZelmKeys.UI;

/// <summary>A sequence of survey pages.</summary>
public sealed class SurveyData
{
    public IReadOnlyList<SurveyPageData> Data { get; init; } = [];

    /// <summary>Null when there is no such page.</summary>
    public SurveyPageData? GetPage(int index) => Data.ElementAtOrDefault(index);
}
