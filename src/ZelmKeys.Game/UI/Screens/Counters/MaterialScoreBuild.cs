/*
 * Reads the score on enabling, since changes go unheard while it is disabled, and then follows the
 * event; a subclass can override the handler, which that first reading bypasses.
 */
namespace ZelmKeys.UI;

/// <summary>Shows the concert-hall materials that the play has collected.</summary>
public class MaterialScoreBuild : Component
{
    public required Label Text { get; init; }

    protected virtual void OnMaterialScoreChanged(int newScore) => Text.SetNumber(newScore);

    protected override void OnEnable()
    {
        Text.SetNumber(ScoresManager.Instance.MaterialScore);
        ScoresManager.OnMaterialScoreChanged += OnMaterialScoreChanged;
    }

    protected override void OnDisable() => ScoresManager.OnMaterialScoreChanged -= OnMaterialScoreChanged;
}
