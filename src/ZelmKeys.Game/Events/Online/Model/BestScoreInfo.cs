namespace ZelmKeys.Events;

/// <summary>A player's best score at a difficulty (0 is easy, 4 the hardest), and the name of the song it was made in.</summary>
public readonly record struct BestScoreInfo(int Level, int Score, string? Song);
