/*
 * Builds the victory chest with its closed icon showing, while the animated rig and the tap hint
 * start hidden until ShowVictoryChest turns them on, matching what RestUI restores.
 */
namespace ZelmKeys.Economy;

internal static class VictoryChestLayout
{
    public static VictoryChest Build(INode parent)
    {
        SceneObject box = parent.Box(480, 540);
        Rig chest = box.Box().At(0, -168).Scaled(0.7f).Hidden().Add(new Rig { Data = RigData.Load("Rigs/Chest") });
        chest.SetSkin("Wood");
        return box.Add(new VictoryChest
        {
            Animation = chest,
            ChestIcon = box.Icon(Sprite.Load("Art/Chests/Wood/closed"), 384).Object,
            TapText = box.Heading("Click to collect").Outlined().At(Anchor.Bottom).Hidden().Object,
        });
    }
}
