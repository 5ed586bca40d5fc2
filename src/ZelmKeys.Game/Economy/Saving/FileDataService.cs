using System.Text.Json;

namespace ZelmKeys.Economy;

/// <summary>
/// Keeps each save as a file in the data folder. A save follows the preferences (see <see cref="FollowingFile"/>): it is
/// stored with the frame's write of prefs.json and written to its file once that is on disk, so that the tickets agree
/// with what they were paid for or with after a kill at any moment, and a disk that refuses the file is tried again with
/// the preferences, until it takes it or the game quits.
/// </summary>
public sealed class FileDataService(ISerializer serializer) : IDataService
{
    private const string FileExtension = "json";

    private readonly string _dataPath = Host.DataFolder;

    /// <summary>The files followed so far, by save name.</summary>
    private readonly Dictionary<string, FollowingTextFile> _files = [];

    public string GetPathToFile(string fileName) => Path.Combine(_dataPath, $"{fileName}.{FileExtension}");

    public void Save(GameData data, bool overwrite)
    {
        string path = GetPathToFile(data.Name);
        if (!overwrite && File.Exists(path))
        {
            throw new IOException($"Save file {data.Name}.{FileExtension} already exists and can't be overwritten!");
        }

        Followed(data.Name).StageContent(serializer.Serialize(data));
    }

    public GameData? Load(string name)
    {
        FollowingTextFile file = Followed(name);
        GameData? data = ReadStaged(file) ?? AtomicFile.ReadOrSetAside(file.Path, serializer.Deserialize<GameData>);
        // The name decides where the next save goes, so the file's own word is not taken for it.
        data?.Name = name;
        return data;
    }

    public void Delete(string name) => AtomicFile.Delete(GetPathToFile(name));

    /// <summary>The file of a save, which from now on follows the preferences.</summary>
    private FollowingTextFile Followed(string name)
    {
        if (!_files.TryGetValue(name, out FollowingTextFile? file))
        {
            file = _files[name] = new FollowingTextFile(name, GetPathToFile(name));

            // What a kill left staged for the file is carried to it here, before it is read.
            Prefs.Follow(file);
        }

        return file;
    }

    /// <summary>The save that still waits for a disk that refused it, which is newer than its file; null for none.</summary>
    private GameData? ReadStaged(FollowingTextFile file)
    {
        if (file.StagedContent is not { } staged)
        {
            return null;
        }

        try
        {
            return serializer.Deserialize<GameData>(staged);
        }
        catch (JsonException error)
        {
            Log.Error($"Could not read the save that waits for {file.Path}, so the file is read instead: {Json.Locate(error)}");
            return null;
        }
    }
}
