namespace ZelmKeys.Economy;

/// <summary>Keeps the save file's record, and hands its parts to their components after every scene load.</summary>
public sealed class SaveLoadSystem : PersistentSingleton<SaveLoadSystem>
{
    private const string DefaultSaveName = "zkeys-saved";

    private readonly IDataService _dataService = new FileDataService(new JsonSaveSerializer());

    /// <summary>The record in memory; none until the first frame.</summary>
    public GameData? GameData { get; private set; }

    public void NewSave() => GameData = new GameData { Name = DefaultSaveName };

    /// <summary>Replaces the record by the save of that name, if there is one.</summary>
    public void LoadGame(string saveName) => GameData = _dataService.Load(saveName) ?? GameData;

    /// <summary>Stores the record with this frame's preferences; its file is written once they are on disk.</summary>
    public void SaveGame()
    {
        if (GameData is not null)
        {
            _dataService.Save(GameData, overwrite: true);
        }
    }

    public void DeleteSave(string saveName) => _dataService.Delete(saveName);

    protected override void OnEnable() => SceneLoader.Loaded += OnSceneLoaded;

    protected override void OnDisable() => SceneLoader.Loaded -= OnSceneLoaded;

    protected override void FirstFrame()
    {
        NewSave();
        LoadGame(DefaultSaveName);
    }

    private static void Bind<TData>(TData? data)
        where TData : ISaveable
    {
        if (data is not null)
        {
            Scene.Find<IBind<TData>>()?.Bind(data);
        }
    }

    private void OnSceneLoaded(string scene) => Bind(GameData?.InGameResourceData);
}
