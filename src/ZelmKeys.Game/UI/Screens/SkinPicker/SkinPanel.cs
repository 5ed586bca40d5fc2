namespace ZelmKeys.UI;

// GAP: one side's list of cats.
public sealed class SkinPanel : Component
{
    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);
}
