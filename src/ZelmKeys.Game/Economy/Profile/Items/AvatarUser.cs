namespace ZelmKeys.Economy;

/// <summary>A player's portrait.</summary>
public sealed class AvatarUser : UserItem;
