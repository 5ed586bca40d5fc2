namespace ZelmKeys.Gameplay;

/// <summary>One note of a chart. Everything that is spawned from it shares this record.</summary>
public sealed class NoteData
{
    /// <summary>Its place in the chart.</summary>
    public int Index { get; init; }

    /// <summary>Names the lane, as the MIDI key that stands for it: from "F8" on the left down to "C8".</summary>
    public string NoteLabel { get; init; } = "";

    /// <summary>The length of a hold. It means nothing for a tap.</summary>
    public double DurationMilliseconds { get; set; }

    /// <summary>The loudness, from 0 to 127; in a JSON chart, the chart's tempo.</summary>
    public int Velocity { get; init; }

    public int RenderOrder { get; init; }

    /// <summary>When it meets the sync bar, in milliseconds of song time.</summary>
    public double TimeSincePlayed { get; init; }

    public bool IsLong { get; set; }

    public bool IsStar { get; set; }

    /// <summary>For a star, its number among the chart's stars, from 0.</summary>
    public int StarIndex { get; set; }

    /// <summary>It is the first tap after a mood-change marker.</summary>
    public bool IsMoodChange { get; init; }

    public bool HaveSpecialEffect { get; set; }

    public override string ToString() =>
        $"Index = {Index} Label = {NoteLabel}Duration = {DurationMilliseconds} msVelocity = {Velocity}"
        + $"Time Midi = {TimeSincePlayed} msIs Long = {IsLong}Special Effect = {HaveSpecialEffect}";
}
