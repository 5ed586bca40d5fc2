namespace ZelmKeys.Gameplay;

// GAP: the singer's set-up and its place in the menus.
public sealed class PadInitiation : Component
{
    public void ChangeStausPad(bool isHide, Color color)
    {
    }
}
