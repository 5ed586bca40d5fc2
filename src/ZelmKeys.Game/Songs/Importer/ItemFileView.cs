/*
 * Shows one entry of the file browser as an icon and a shortened name, tinted alike. SetData
 * chooses both by the row's type, and OnClick hands the row held at that moment to OnItemSelected.
 */
namespace ZelmKeys.Songs;

/// <summary>Shows a file, a folder or the way up in the file browser.</summary>
public sealed class ItemFileView : ItemBaseView
{
    private const int LongestName = 40;

    public required Label Title { get; init; }

    public required Image Icon { get; init; }

    public required Sprite SpriteFile { get; init; }

    public required Sprite SpriteFolder { get; init; }

    public required Sprite SpriteUp { get; init; }

    public required Color ColorFile { get; init; }

    public required Color ColorFolder { get; init; }

    public Action<ItemFileData>? OnItemSelected { get; set; }

    /// <summary>
    /// A name of 40 characters or more keeps its first 40 and gains three dots, so one of 50
    /// becomes 43 long.
    /// </summary>
    public static string TruncateFileName(string fileName) =>
        fileName.Length < LongestName ? fileName : fileName[..LongestName] + "...";

    /// <summary>
    /// A folder shows its last part, but a root such as C:\ shows its whole path, because
    /// GetFileName returns an empty text for it.
    /// </summary>
    public override void SetData(ItemBaseData data)
    {
        base.SetData(data);
        if (data is not ItemFileData row)
        {
            return;
        }

        (string name, Icon.Sprite) = row.FileType switch
        {
            ItemFileType.Up => ("Go Up", SpriteUp),
            ItemFileType.File => (Path.GetFileNameWithoutExtension(row.Path), SpriteFile),
            _ => (row.Path == Path.GetPathRoot(row.Path) ? row.Path : Path.GetFileName(row.Path), SpriteFolder),
        };
        Title.Text = TruncateFileName(name);
        Title.Color = Icon.Color = row.FileType == ItemFileType.File ? ColorFile : ColorFolder;
    }

    public void OnClick()
    {
        if (Data is ItemFileData row)
        {
            OnItemSelected?.Invoke(row);
        }
    }
}
