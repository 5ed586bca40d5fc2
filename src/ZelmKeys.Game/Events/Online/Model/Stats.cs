namespace ZelmKeys.Events;

/// <summary>A player's perfect rate in percent, their number of plays and the time they have played.</summary>
public readonly record struct Stats(float Perfect, int PlayCount, double TimePlay);
