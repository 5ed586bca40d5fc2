namespace ZelmKeys.Economy;

/// <summary>Where saves are kept, by name.</summary>
public interface IDataService
{
    /// <exception cref="IOException">The save exists and may not be overwritten.</exception>
    void Save(GameData data, bool overwrite);

    /// <summary>Null when there is no readable save of that name.</summary>
    GameData? Load(string name);

    void Delete(string name);
}
