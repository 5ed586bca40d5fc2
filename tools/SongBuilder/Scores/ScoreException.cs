namespace SongBuilder.Scores;

/// <summary>A refusal to build. The message starts with the file and line at fault.</summary>
public sealed class ScoreException(string place, string reason) : Exception($"{place}: {reason}");
