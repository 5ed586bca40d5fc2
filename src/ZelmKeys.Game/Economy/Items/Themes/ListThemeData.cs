namespace ZelmKeys.Economy;

/// <summary>The data asset of the stage themes.</summary>
public sealed class ListThemeData
{
    public const string ResourcePath = "ThemeData";

    public IReadOnlyList<ThemeData> ListItems { get; init; } = [];
}
