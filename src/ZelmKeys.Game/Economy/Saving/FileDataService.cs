namespace ZelmKeys.Economy;

/// <summary>Keeps each save as a file in the data folder.</summary>
public sealed class FileDataService(ISerializer serializer) : IDataService
{
    private const string FileExtension = "json";

    private readonly string _dataPath = Host.DataFolder;

    public string GetPathToFile(string fileName) => Path.Combine(_dataPath, $"{fileName}.{FileExtension}");

    public void Save(GameData data, bool overwrite)
    {
        string path = GetPathToFile(data.Name);
        if (!overwrite && File.Exists(path))
        {
            throw new IOException($"Save file {data.Name}.{FileExtension} already exists and can't be overwritten!");
        }

        AtomicFile.TryWrite(path, serializer.Serialize(data));
    }

    public GameData? Load(string name)
    {
        GameData? data = AtomicFile.ReadOrSetAside(GetPathToFile(name), serializer.Deserialize<GameData>);
        // The name decides where the next save goes, so the file's own word is not taken for it.
        data?.Name = name;
        return data;
    }

    public void Delete(string name) => AtomicFile.Delete(GetPathToFile(name));
}
