namespace ZelmKeys.Events;

/// <summary>An invented player. The duel only borrows the name.</summary>
public sealed record FakeUserData(int Index, string UserName, string Country, string AvatarId);
