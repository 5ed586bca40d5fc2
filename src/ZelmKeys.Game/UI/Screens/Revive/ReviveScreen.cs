namespace ZelmKeys.UI;

// GAP: the revive screen.
public sealed class ReviveScreen : Component
{
    public static bool IsFreeReviveNow() => SongPlayer.Instance.PlayedTime < SettingManager.GetFloat(SettingName.FreeReviveTime);

    public void ContinuePlaying()
    {
    }
}
