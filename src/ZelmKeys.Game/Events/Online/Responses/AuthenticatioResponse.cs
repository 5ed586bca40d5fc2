namespace ZelmKeys.Events;

/// <summary>The answer to a sign-in.</summary>
public sealed class AuthenticatioResponse : SimpleResponse
{
    /// <summary>The custom token, which Firebase exchanges for an id token.</summary>
    public string Token { get; init; } = "";
}
