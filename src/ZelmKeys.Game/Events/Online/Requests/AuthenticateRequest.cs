namespace ZelmKeys.Events;

/// <summary>Asks the server to sign a device in. Not a record, whose generated text would print the password.</summary>
public sealed class AuthenticateRequest
{
    public required string? UserId { get; init; }

    public required string? Password { get; init; }
}
