/*
 * Shows one side's name, score and avatar in three given widgets; SetUpResult fills them through
 * the single setters, which can also be called alone.
 */
namespace ZelmKeys.Events;

/// <summary>A row with one side's result.</summary>
public sealed class RhythmDuelUserResult : Component
{
    public required Image UserAvatar { get; init; }

    public required Label UserName { get; init; }

    public required Label UserScore { get; init; }

    public void SetUpResult(string name, int score, Sprite? avatar)
    {
        SetUserName(name);
        SetUserScore(score);
        SetUserAvatar(avatar);
    }

    public void SetUserName(string name) => UserName.Text = name;

    public void SetUserScore(int score) => UserScore.SetNumber(score);

    /// <summary>
    /// Null is passed on as it is, leaving the image without a sprite.
    /// </summary>
    public void SetUserAvatar(Sprite? avatar) => UserAvatar.Sprite = avatar;
}
