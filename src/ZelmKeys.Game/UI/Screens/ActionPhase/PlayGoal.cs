/*
 * Switches three goal markers, each by its own condition. Refresh reads all three on Show, and
 * again when a rhythm duel is joined while the component is enabled.
 */
namespace ZelmKeys.UI;

/// <summary>Shows which rewards the coming play can earn.</summary>
public sealed class PlayGoal : Component
{
    public required AnimatedUI AnimatedUI { get; init; }

    public required SceneObject MaterialGoal { get; init; }

    public required SceneObject RewardPathGoal { get; init; }

    public required SceneObject RhythmDuelGoal { get; init; }

    public void Show()
    {
        AnimatedUI.Appear();
        Refresh();
    }

    public void Hide() => AnimatedUI.SetDisappear();

    protected override void OnEnable() => ObserverManager.OnJoinRhythmDuel += Refresh;

    protected override void OnDisable() => ObserverManager.OnJoinRhythmDuel -= Refresh;

    /// <summary>
    /// Nothing else calls this, so a change in the hall or the reward path shows only at the next
    /// Show or duel.
    /// </summary>
    private void Refresh()
    {
        MaterialGoal.SetActive(ConcertHallContainer.CanBeBuild());
        RewardPathGoal.SetActive(RewardProgressionManager.HasRewardCurrentSong());
        RhythmDuelGoal.SetActive(ScoresManager.Instance.RhythmDuelNote > 0);
    }
}
