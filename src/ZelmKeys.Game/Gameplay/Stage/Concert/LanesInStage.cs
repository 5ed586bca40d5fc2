namespace ZelmKeys.Gameplay;

/// <summary>
/// The lanes and the sync bar's line, which a still hall's stage draws into its own picture while a song is played with
/// the bar where the stage's art has it: a frame then pays once for the pixels that they and the stage both cover, where
/// it paid for each. While anything comes between them, such as a veil, or the stage moves, they are drawn on their own.
/// </summary>
public sealed class LanesInStage
{
    // How far apart, in world units, the bar and the stage's own bar may stand for the lanes to be drawn into the stage.
    private const float MostApart = 0.001f;

    /// <summary>The lanes and the line, under the bar.</summary>
    public required SceneObject Lanes { get; init; }

    /// <summary>What the stage stands on, which moves with the singers.</summary>
    public required Transform Stage { get; init; }

    /// <summary>The veils that lie between the stage and the lanes while they show.</summary>
    public required IReadOnlyList<SceneObject> Veils { get; init; }

    /// <summary>The pictures of the lanes and the line, placed in the art with the bar at the given point.</summary>
    public required Func<Vector2, IReadOnlyList<PlacedSprite>> PlacedAt { get; init; }

    /// <summary>The stage's picture that holds them, while a still stage is shown.</summary>
    public SceneObject? Holder { get; set; }

    /// <summary>Whether the stage's picture draws them in place of their own. Read as the frame is drawn.</summary>
    public bool AreInStage => Trimming.IsOn && Holder is { IsActiveInScene: true } && Lanes.IsActiveInScene && !IsVeiled
        && Vector2.Distance(Lanes.Transform.Position, Stage.Position) < MostApart;

    private bool IsVeiled
    {
        get
        {
            for (int i = 0; i < Veils.Count; i++)
            {
                if (Veils[i].IsActiveInScene)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
