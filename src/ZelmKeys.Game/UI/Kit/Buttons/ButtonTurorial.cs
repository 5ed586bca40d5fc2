/*
 * Remembers in Prefs, under a key for each button Id, that the button has been pressed, and shows
 * the dot until then.
 */
namespace ZelmKeys.UI;

/// <summary>A dot that invites the first press of a button.</summary>
public sealed class ButtonTurorial : Component
{
    public required SceneObject DotObj { get; init; }

    public required ButtonID Id { get; init; }

    private string PassedKey => "buttonTutorialPass." + Id;

    public void UpdateUI() =>
        DotObj.SetActive(Prefs.GetInt(PassedKey, 0) == 0
            && (Id is not (ButtonID.UserProfile or ButtonID.LeaderBoard) || LeaderboardButton.IsRankingOpen));

    /// <summary>
    /// Leaves the dot as it is, so UpdateUI has to follow. A LeaderBoard press while ranking is
    /// closed isn't stored, so its dot can still appear later.
    /// </summary>
    public void TutorialPass()
    {
        if (Id != ButtonID.LeaderBoard || LeaderboardButton.IsRankingOpen)
        {
            Prefs.SetInt(PassedKey, 1);
        }
    }
}
