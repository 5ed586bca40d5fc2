namespace ZelmKeys.UI;

// GAP: the hold-and-drag guide.
public sealed class GuideUI : Component
{
    public float GuideHide() => 0;
}
