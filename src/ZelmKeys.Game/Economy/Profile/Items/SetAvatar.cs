/*
 * Pairs a set's kind, which becomes its title, with its avatars.
 */
namespace ZelmKeys.Economy;

public sealed class SetAvatar : SetUserItem
{
    public SetAvatarType SetAvatarType { get; init; }

    public IReadOnlyList<AvatarUser> Avatars { get; init; } = [];
}
