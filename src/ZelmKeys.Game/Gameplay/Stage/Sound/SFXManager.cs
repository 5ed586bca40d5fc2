namespace ZelmKeys.Gameplay;

// GAP: the sound effects.
public static class SFXManager
{
    public static void StopAllSFX()
    {
    }
}
