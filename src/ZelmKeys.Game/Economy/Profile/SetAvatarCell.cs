namespace ZelmKeys.Economy;

/// <summary>One set of avatars in the profile editor, under its title.</summary>
public sealed class SetAvatarCell : Component
{
    public const int Columns = 4;

    public required Label SetNameText { get; init; }

    public required Func<INode, AvatarCell> AvatarCellPrefab { get; init; }

    public required INode Content { get; init; }

    /// <param name="avatarUsers">Gets the new cells appended.</param>
    public void InitializeAvatar(SetAvatar setAvatar, List<AvatarCell> avatarUsers)
    {
        SetNameText.Text = $"{setAvatar.SetAvatarType} Set";
        foreach ((int index, AvatarUser avatar) in setAvatar.Avatars.Index())
        {
            AvatarCell cell = AvatarCellPrefab(Content);
            cell.InitAvatar(avatar, index % Columns);
            avatarUsers.Add(cell);
        }
    }
}
