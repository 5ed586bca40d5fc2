/*
 * Delegates both ways to Json and catches nothing, so callers handle unreadable text.
 */
namespace ZelmKeys.Economy;

/// <summary>Writes saves as indented JSON.</summary>
public sealed class JsonSaveSerializer : ISerializer
{
    public string Serialize<T>(T record) => Json.Write(record, indented: true);

    public T? Deserialize<T>(string json) => Json.Read<T>(json);
}
