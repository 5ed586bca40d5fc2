namespace ZelmKeys.Economy;

/// <summary>Turns records into text and back.</summary>
public interface ISerializer
{
    string Serialize<T>(T record);

    T? Deserialize<T>(string json);
}
