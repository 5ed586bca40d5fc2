namespace ZelmKeys.Events;

/// <summary>Acknowledges an uploaded profile.</summary>
public sealed class UserProfileResponse : SimpleResponse;
