/*
 * Loads the rig of each pad in the inventory and checks that it holds the animations, skin and aim
 * bone that are asked for by name.
 */
namespace ZelmKeys.Game.Tests;

public sealed class CharacterAssetTests
{
    [Fact]
    public void Every_singer_has_its_skin_its_aim_bone_and_all_that_it_is_asked_to_play() => TestDevice.Run(host =>
    {
        ItemInventoryManager.Initialize();
        // Constants are read by reflection, so a name added to the class is checked with no change
        // here; each public field there has to be a string constant.
        string[] names =
        [
            .. typeof(PadAnimationNames).GetFields().Select(field => field.GetRawConstantValue()).Cast<string>(),
            .. PadAnimationNames.ListAnimDuringPlay,
            .. PadAnimationNames.NotAimAnims,
        ];
        // Assert.All passes on an empty list, so emptiness is ruled out first.
        Assert.NotEmpty(ItemInventoryManager.PadDatas);
        Assert.All(ItemInventoryManager.PadDatas, pad =>
        {
            var rig = new Rig { Data = RigData.Load(pad.PadDetail.SkeletonDataAsset) };
            // A duration of 0 stands for an animation that the rig lacks.
            Assert.DoesNotContain(names.Concat(pad.PadDetail.SpecialAnimations), name => rig.GetDuration(name) == 0);
            Assert.NotNull(rig.FindBone(CharacterLooks.AimBone));
            Assert.True(rig.SetSkin(pad.PadDetail.SkinName));
            Assert.Equal(0.5f, rig.GetDuration(PadAnimationNames.EatLongStartNotStreak));
            Assert.Equal(0.5f, rig.GetDuration(PadAnimationNames.EatLongStartStreak));
        });
        Assert.Empty(host.Errors);
    });
}
