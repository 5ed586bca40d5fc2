namespace ZelmKeys.Vendors;

/// <summary>Names the project that an app belongs to. Not a record, whose generated text would print the key.</summary>
public sealed class FirebaseAppOptions
{
    public required string ApiKey { get; init; }

    public required string AppId { get; init; }

    public required string ProjectId { get; init; }
}
