namespace ZelmKeys.Gameplay;

/// <summary>The drawing order of the stage, from back to front.</summary>
public static class StageSorting
{
    public static Sorting BehindBackground { get; } = new(SortingLayer.Background, -1);

    public static Sorting CurrentLook { get; } = new(SortingLayer.Background, 0);

    public static Sorting QueuedLook { get; } = new(SortingLayer.Background, 1);

    public static Sorting Scenery { get; } = new(SortingLayer.Background, 10);

    public static Sorting OverBackground { get; } = new(SortingLayer.Background, 20);

    public static Sorting ConcertStage { get; } = new(SortingLayer.Background, 30);

    public static Sorting Veil { get; } = new(SortingLayer.Background, 40);

    public static Sorting Lanes { get; } = new(SortingLayer.Background, 50);

    /// <summary>Over the singers but under the notes, which nothing may hide on their way down.</summary>
    public static Sorting Lettering { get; } = new(SortingLayer.Characters, 1000);

    public static Sorting Effects { get; } = new(SortingLayer.Effects);
}
