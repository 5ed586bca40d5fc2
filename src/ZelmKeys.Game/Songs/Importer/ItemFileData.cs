namespace ZelmKeys.Songs;

/// <summary>A row of the file browser.</summary>
public sealed class ItemFileData : ItemBaseData
{
    public ItemFileData(string path, ItemFileType itemFileType) =>
        (Path, FileType, ItemType) = (path, itemFileType, ListItemType.File);

    /// <summary>Empty for the row that goes up.</summary>
    public string Path { get; }

    public ItemFileType FileType { get; }
}
