namespace ZelmKeys.Gameplay;

/// <summary>For each life lost, in order: the animation of the character that missed, and that of its partner.</summary>
internal sealed class MissReactions(params (string Missed, string DidNotMiss)[] reactions)
{
    public IEnumerable<string> Names => reactions.SelectMany(pair => (string[])[pair.Missed, pair.DidNotMiss]);

    public string Pick(bool missed)
    {
        int livesLost = GameplaySceneTesterSetting.Instance.LifeCount - GameplaySceneManager.Instance.CurrentLifes;
        (string own, string partners) = reactions[Math.Clamp(livesLost - 1, 0, reactions.Length - 1)];
        return missed ? own : partners;
    }
}
