namespace ZelmKeys.Songs;

/// <summary>What a row of the file browser stands for.</summary>
public enum ItemFileType
{
    Up,
    File,
    Directory,
}
