namespace ZelmKeys.Events;

/// <summary>The picture and the name of one side of the duel.</summary>
public sealed class RhythmDuelAvatarUser : Component
{
    public required Image AvatarUser { get; init; }

    public required Label NameUser { get; init; }

    public void SetData(int avatarId, string userName)
    {
        AvatarUser.Sprite = UserItemManager.GetAvatarUserById(avatarId)?.Sprite;
        NameUser.Text = userName;
    }
}
