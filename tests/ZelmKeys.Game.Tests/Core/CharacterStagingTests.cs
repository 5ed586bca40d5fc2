/*
 * Drives the singers' staging in a running game: the pad screen, the theme screen and swipes. Each
 * test boots to the home screen through BootHome, starts a movement, advances the host's time
 * until it should have ended, and then reads positions and colours. Staging and Selection look up
 * the current instance at each use, so they are valid only once the game has booted.
 */
namespace ZelmKeys.Game.Tests;

public sealed class CharacterStagingTests
{
    private const float Tolerance = 0.01f;

    private static CharacterStaging Staging => CharacterStaging.Instance;

    private static PadSelection Selection => Staging.PadSelection;

    /// <summary>
    /// A singer counts as lit only when its rig's colour is exactly white, so a fade must have
    /// finished before this is read.
    /// </summary>
    private static (bool Left, bool Right) Lit =>
        (Selection.LeftPad.PadAnimation.Rig.Color == Color.White, Selection.RightPad.PadAnimation.Rig.Color == Color.White);

    [Fact]
    public void The_pad_screen_lifts_the_singers_lights_the_chosen_one_and_puts_them_back() => TestDevice.Run(host =>
    {
        float playHeight = BootHome(host);
        InventoryScreen screen = CanvasMenuGameplay.Instance.InventoryScreen;
        CanvasMenuGameplay.Instance.OpenInventory(TypePad.Man, focus: true);
        host.Advance(0.5);
        // The lifted height is 86 percent of the screen less 0.72 world units turned into pixels,
        // give or take one pixel.
        Assert.Equal((0.86f * Viewport.Height) - (0.72f * Viewport.PixelsPerUnit), Staging.RightCharacter.ScreenPosition.Y, 1f);
        Assert.Equal((true, false), Lit);
        Assert.DoesNotContain(Selection.LogicBody, body => body.IsActive);

        // The second tap falls within the lock.
        host.Tap(Selection.Arrows.ScreenPosition);
        // If this tap counted too, the choice would go from Woman back to Man and the assertions
        // below would fail.
        host.Tap(Selection.Arrows.ScreenPosition);
        host.Advance(0.5);
        Assert.Equal(TypePad.Woman, screen.TypePadSelector);
        Assert.Equal((false, true), Lit);
        Assert.Equal(Staging.RightCharacter.X, Selection.Spotlight.X, Tolerance);

        StageSteps.Enter(GameState.Home);
        host.Advance(0.5);
        Assert.Equal((true, true), Lit);
        Assert.All(Selection.LogicBody, body => Assert.True(body.IsActive));
        Assert.All([Staging.LeftCharacter, Staging.RightCharacter, Staging.SyncBar], moved => Assert.Equal(playHeight, moved.Y, Tolerance));
    });

    [Fact]
    public void The_singers_stay_away_when_the_theme_screen_reopens_at_once() => TestDevice.Run(host =>
    {
        BootHome(host);
        Staging.OnThemeOpen();
        host.Advance(0.5);
        Staging.OnInventoryClose();
        // Only three frames pass, so the theme screen reopens long before the half second that the
        // other movements are given.
        host.Step(3);
        Staging.OnThemeOpen();
        host.Advance(1);
        Assert.True(Staging.LeftCharacter.ScreenPosition.Y < 0);
    });

    [Fact]
    public void A_swipe_cannot_carry_the_singers_further_than_a_switch_does() => TestDevice.Run(host =>
    {
        BootHome(host);
        bool? arrivedLeft = null;
        Staging.SwitchCharacter(isLeft: true, isLeft => arrivedLeft = isLeft, 0.2f);
        host.Advance(0.3);
        // Measured once the switch has arrived, this is the furthest position to one side, and its
        // negative is the furthest to the other.
        float limit = Staging.GetCharacterGroupPositionX();
        Assert.True(arrivedLeft);

        Staging.OnSwipeControlStart();
        Staging.OnSwipeControlMove(-100);
        Assert.Equal(limit - 0.62f, Staging.GetCharacterGroupPositionX(), Tolerance);
        // At the rate seen above, 0.62 units for 100, this swipe would carry the group 31 units,
        // but it stops at the opposite limit.
        Staging.OnSwipeControlMove(-5000);
        Assert.Equal(-limit, Staging.GetCharacterGroupPositionX(), Tolerance);
    });

    /// <returns>The singers' height in play.</returns>
    private static float BootHome(HeadlessHost host)
    {
        host.BootPastTutorial();
        host.Advance(0.5);
        return Staging.LeftCharacter.Y;
    }
}
