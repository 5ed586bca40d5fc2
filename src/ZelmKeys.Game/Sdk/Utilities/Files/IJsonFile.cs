namespace ZelmKeys.Sdk;

/// <summary>A record that is kept as a JSON file of its own in the SDK's folder.</summary>
public interface IJsonFile
{
    /// <summary>The file's whole name; it has no extension.</summary>
    static abstract string FileName { get; }
}
