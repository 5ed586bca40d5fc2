namespace ZelmKeys.Events;

/// <summary>A player's rating, and the local minute at which it was given.</summary>
public sealed record RatingRequest(int StarCount, string Feedback, string Createtime);
