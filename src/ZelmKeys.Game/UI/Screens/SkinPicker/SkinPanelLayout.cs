namespace ZelmKeys.UI;

// GAP: one side's list of cats.
internal static class SkinPanelLayout
{
    public static SkinPanel Build(INode parent, bool isLeft) => parent.Box().Named(isLeft ? "Left" : "Right").Add(new SkinPanel());
}
