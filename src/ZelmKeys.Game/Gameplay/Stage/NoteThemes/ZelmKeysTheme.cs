namespace ZelmKeys.Gameplay;

// GAP: the note theme.
public sealed class ZelmKeysTheme
{
}
