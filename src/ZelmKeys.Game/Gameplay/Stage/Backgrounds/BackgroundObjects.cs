namespace ZelmKeys.Gameplay;

/// <summary>The root of a background that has been built.</summary>
public sealed class BackgroundObjects : Component
{
    /// <summary>The id of its theme.</summary>
    public required string Id { get; init; }

    /// <summary>Whether it belongs to the concert hall <see cref="StageConcertHallId"/>.</summary>
    public bool IsStageBackground { get; init; }

    public string StageConcertHallId { get; init; } = "";

    public required BackgroundFXManager BackgroundFXManager { get; init; }

    /// <summary>Its pieces.</summary>
    public IReadOnlyList<SceneObject> Objects => Object.Children;

    /// <summary>Dims it whenever the song is not being played.</summary>
    public SceneObject? Filter { get; set; }
}
