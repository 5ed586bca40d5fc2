/*
 * Reports every booster type as out of stock and unselected, keeping no state.
 */
namespace ZelmKeys.Gameplay;

// GAP: the boosters.
public sealed class BoosterManager : Singleton<BoosterManager>
{
    public static int GetBoosterCount(BoosterType type) => 0;

    public static bool IsBoosterSelected(BoosterType type) => false;
}
