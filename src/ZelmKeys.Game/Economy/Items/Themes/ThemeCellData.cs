namespace ZelmKeys.Economy;

/// <summary>One row of the theme screen: two themes side by side, or one in the last row.</summary>
public sealed record ThemeCellData(int Index, ThemeData ThemeData1, ThemeData? ThemeData2);
