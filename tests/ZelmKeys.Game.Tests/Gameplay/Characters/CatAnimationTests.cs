/*
 * Checks the cat's animations by reading the name of the one that its rig is playing. The first
 * two tests add cats to the real stage and move virtual time, or call the eating methods directly,
 * with no notes involved. The last one builds a display cat by itself and changes its skin.
 */
namespace ZelmKeys.Game.Tests;

public sealed class CatAnimationTests
{
    [Fact]
    public void Every_fifth_idle_is_the_special_one_and_the_left_cat_lags() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        CharacterAnimation left = AddCat(isLeft: true);
        CharacterAnimation right = AddCat(isLeft: false);
        // Idles change every two seconds, so the checks fall at 2.5, 4.5, 6.5, 8.5 and 10.5 s. The
        // right cat is then on its second to sixth idle, of which the fifth is Idle_3.
        host.Advance(2.5);
        Assert.Equal(("Idle_1", "Idle_2"), (left.Rig.AnimationOn(), right.Rig.AnimationOn()));

        foreach (string expected in (string[])["Idle_1", "Idle_2", "Idle_3", "Idle_1"])
        {
            host.Advance(2);
            Assert.Equal(expected, right.Rig.AnimationOn());
        }
    });

    [Fact]
    public void A_note_is_eaten_once_in_a_song_and_again_in_the_next() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        CharacterAnimation cat = AddCat(isLeft: true);
        host.Prepare();
        host.PlayAudioAlone();
        host.RunUntilState(GameState.Playing);
        Assert.Equal("Idle_Start", cat.Rig.AnimationOn());
        cat.EatShot(7);
        // The same note id again must be ignored, or Eat_Strong would replace Eat_Short.
        cat.EatStrong(7);
        host.Advance(2);
        Assert.Equal("Eat_Short", cat.Rig.AnimationOn());

        cat.PlayIdlePlaying();
        Assert.Equal("Playing_1", cat.Rig.AnimationOn());
        cat.EatLongStart();
        host.Advance(0.6);
        Assert.Equal("Eat_Long_Loop", cat.Rig.AnimationOn());

        // A restart has to clear the ids already eaten, or note 7 would be refused in the next
        // song too.
        StageSteps.Enter(GameState.Complete, GameState.Restart);
        cat.EatStrong(7);
        Assert.Equal("Eat_Strong", cat.Rig.AnimationOn());
        Assert.DoesNotContain(host.Errors, error => error.Contains("no animation"));
    });

    [Fact]
    public void A_skin_that_the_rig_lacks_leaves_the_last_one_and_the_spawn_effect_starts_afresh() => TestDevice.Run(host =>
    {
        var root = new SceneObject("Cat");
        CharacterAnimation cat = CharacterLooks.AttachDisplayCat(root);
        CatSkinSetup setup = root.Add(new CatSkinSetup { CharacterAnim = cat, SpawnEffect = root.Child("Spawn") });
        Scene.Add(root);
        host.Step();

        var calico = new CharacterData { SkinName = "Calico" };
        setup.SetCatSkin(calico, skipEffect: true);
        // The rig has no such skin, so the skin on the rig and CatSkinData must both stay with the
        // calico.
        setup.SetCatSkin(new CharacterData { SkinName = "Tartan" }, skipEffect: false);
        Assert.Equal("Calico", cat.Rig.Skin?.Name);
        Assert.Same(calico, cat.CatSkinData);
        // The effect is off in the frame of the change and on in the next, which makes it start
        // from its beginning.
        Assert.False(setup.SpawnEffect.IsActive);
        host.Step();
        Assert.True(setup.SpawnEffect.IsActive);
    });

    /// <summary>
    /// Takes its movement from the stage's own character on that side, so the game has to be booted
    /// first.
    /// </summary>
    private static CharacterAnimation AddCat(bool isLeft) => Scene.Add(new CharacterAnimation
    {
        Rig = Scene.Add(new Rig { Data = RigData.Load(CharacterAnimation.RigPath) }),
        CatMovement = GameplaySceneManager.Instance.GetCharacter(isLeft),
    });
}
