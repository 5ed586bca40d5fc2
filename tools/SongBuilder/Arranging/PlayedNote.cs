using SongBuilder.Scores;

namespace SongBuilder.Arranging;

/// <summary>A key press for the synthesizer. Times are seconds.</summary>
public sealed record PlayedNote(Track Track, double Time, double Duration, int Pitch, double Velocity);
