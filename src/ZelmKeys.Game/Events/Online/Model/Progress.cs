namespace ZelmKeys.Events;

/// <summary>How many songs a player has unlocked and played, and how many items they own.</summary>
public readonly record struct Progress(int SongCollect, int SongPlay, int ShopUnlock);
