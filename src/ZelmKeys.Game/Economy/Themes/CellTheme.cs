/*
 * Fills a row with one or two themes. The second cell's visibility is set on every call, because a
 * reused row may have shown a different number of themes before.
 */
namespace ZelmKeys.Economy;

/// <summary>A row of the theme screen.</summary>
public sealed class CellTheme : ItemBaseView
{
    public required CellThemeItem CellThemeItem1 { get; init; }

    public required CellThemeItem CellThemeItem2 { get; init; }

    public void SetData(ThemeScreen screen, ThemeCellData row)
    {
        CellThemeItem1.SetUiPad(row.ThemeData1, screen);
        CellThemeItem2.SetActive(row.ThemeData2 is not null);
        if (row.ThemeData2 is { } second)
        {
            CellThemeItem2.SetUiPad(second, screen);
        }
    }
}
