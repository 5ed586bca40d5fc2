/*
 * Accepts the calls that set up, change, reset and clear the hearts, and does nothing on any of
 * them.
 */
namespace ZelmKeys.UI;

// GAP: the hearts.
public sealed class LifeManager : Component
{
    public void Initialize(int maxLife)
    {
    }

    public void Initialize(int maxLife, Vector2? lifePosition)
    {
    }

    public void SetLife(int life)
    {
    }

    public void ResetToMax()
    {
    }

    public void ClearEffect()
    {
    }
}
