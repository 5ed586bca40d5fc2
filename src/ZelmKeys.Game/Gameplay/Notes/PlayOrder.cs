namespace ZelmKeys.Gameplay;

/// <summary>The order of a frame's updates in play, after the song clock's. Contacts and then the floor test follow them.</summary>
internal static class PlayOrder
{
    public const int Scroll = -30;
    public const int Spawn = -20;
    public const int Singers = -10;
}
