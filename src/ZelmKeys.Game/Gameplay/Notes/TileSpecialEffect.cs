namespace ZelmKeys.Gameplay;

/// <summary>A mark that a note can be given as it is spawned.</summary>
public enum TileSpecialEffect
{
    /// <summary>The first tap after the player has reached the song's high score.</summary>
    Glow,
}
