/*
 * Covers choosing a cat's skin, from the raw gesture to the stored choice. The first test feeds
 * finger events to a SwipeControl and records which of its four events fires; the second opens the
 * picker, unlocks cats while the panel is up and taps a cell.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SkinPickerTests
{
    /// <summary>
    /// Moves are distances from the starting point, and the last step is the difference between the
    /// final two. From 10 to 60 is a step of 50, a swipe to the right, while 190 to 200 is a step
    /// of 10 and a stop despite the long way. To the left, 50 is still a stop and 51 a swipe.
    /// </summary>
    [Theory]
    [InlineData(new float[0], "tap")]
    [InlineData(new float[] { 3 }, "tap")]
    [InlineData(new float[] { 10, 60 }, "right")]
    [InlineData(new float[] { -51 }, "left")]
    [InlineData(new float[] { -50 }, "stop")]
    [InlineData(new float[] { 190, 200 }, "stop")]
    public void The_last_step_decides_what_a_gesture_was(float[] moves, string expected) => TestDevice.Run(host =>
    {
        SwipeControl swipe = KitSteps.NewScreen().Layer("Area").Add(new SwipeControl { IsEnabled = true });
        List<string> heard = [];
        swipe.OnClick += _ => heard.Add("tap");
        swipe.OnSwipeLeft += () => heard.Add("left");
        swipe.OnSwipeRight += () => heard.Add("right");
        swipe.OnStop += () => heard.Add("stop");
        host.Step();

        host.Press(new Vector2(500, 900));
        Array.ForEach(moves, x => host.DragTo(new Vector2(500 + x, 900)));
        // A second finger comes and goes in mid-gesture and must add no event of its own.
        host.Press(new Vector2(100, 100), finger: 7);
        host.Release(new Vector2(100, 100), finger: 7);
        // With no moves the default is 0, so the finger lifts where it went down.
        host.Release(new Vector2(500 + moves.LastOrDefault(), 900));
        host.Step();
        Assert.Equal([expected], heard);
    });

    [Fact]
    public void A_panel_takes_in_newly_unlocked_cats_and_remembers_the_choice_for_its_side() => TestDevice.Run(host =>
    {
        host.BootToHome();
        ShopManager.LoadCharacterData();
        Canvas canvas = Kit.Screen("Menu", Layers.Screens);
        SelectSkinBtn opener = SkinPanelLayout.BuildPicker(canvas);
        Scene.Add(canvas.Object);
        host.Advance(0.5);
        host.TapWords(opener, "Skins");
        Assert.Equal(GameState.SelectSkin, State);

        List<CharacterData> cats = ShopManager.GetListCharacterData()[..5];
        // Unlocked while the panel is already open, so it has to take in the new cells and grow by
        // itself.
        cats.ForEach(ShopManager.UnlockItem);
        host.Advance(0.5);
        Assert.Equal(896, opener.RightSkinPanel.Background.Size.Y);

        CharacterData? left = ShopManager.GetCurrentCharacter(isLeft: true);
        List<SkinBtn> cells = opener.RightSkinPanel.Object.GetAllInTree<SkinBtn>();
        host.Tap(cells[4]);
        // The fifth cell must hold the fifth cat, and choosing it on the right must leave the left
        // side's cat as it was.
        Assert.Equal((left, cats[4]), (ShopManager.GetCurrentCharacter(isLeft: true), ShopManager.GetCurrentCharacter(isLeft: false)));
        Assert.Same(cells[4], Assert.Single(cells, cell => cell.SelectedLook[0].Object.IsActive));
    });
}
