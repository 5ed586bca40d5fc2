/*
 * Keeps a settable flag and two fixed aim points for song selection, mirrored about x = 0 at equal
 * height.
 */
namespace ZelmKeys.Gameplay;

// GAP: aiming at notes.
public sealed class PadAim : Component
{
    public static readonly Vector2 LeftAimPositionSelectSong = new(-2.5f, -3f);
    public static readonly Vector2 RightAimPositionSelectSong = new(2.5f, -3f);

    public bool NotAimingNote { get; set; }

    public void StartAiming(Vector2 position)
    {
    }

    public void StopAimingPosition()
    {
    }
}
