/*
 * Checks how the concert stage container picks, fills and hides its stage. One test goes through
 * the theme switch and reads the number of built components from the preferences; the other calls
 * the container directly with made-up halls, to control the order in which requests and loaded
 * stages arrive. Container looks the single container up in the scene at each use, so the stage
 * must be booted first.
 */
using static ZelmKeys.Game.Tests.StageSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ConcertStageTests
{
    private static ConcertStageThemeContainer Container => Scene.FindAll<ConcertStageThemeContainer>().Single();

    /// <summary>
    /// One character stands for one component, in order, so three built of five read ###--; without
    /// a stage the text is empty.
    /// </summary>
    private static string ComponentsOnShow => string.Concat(Container.CurrentStageTheme?.ComponentGos
        .Select(part => part.IsActiveInScene ? '#' : '-') ?? "");

    [Fact]
    public void A_hall_shows_the_components_that_have_been_built() => TestDevice.Run(host =>
    {
        Prefs.SetInt("completed_component_concertstage.JazzClub", 3);
        // Nine is more than the five components there are, and must simply show all five.
        Prefs.SetInt("completed_component_concertstage.Pavilion", 9);
        host.BootToStage();
        host.Prepare();

        foreach ((string hall, string expected) in new[] { ("JazzClub", "###--"), ("Pavilion", "#####"), ("StarDome", "-----") })
        {
            UseTheme(hall);
            host.RunUntil(() => Container.CurrentStageTheme?.ConcertHallId == hall);
            Assert.Equal(expected, ComponentsOnShow);
        }

        // What is built meanwhile shows from the next visit to the shop, behind its cover.
        Prefs.SetInt("completed_component_concertstage.StarDome", 1);
        Enter(GameState.Home, GameState.Shop);
        Assert.Equal("#----", ComponentsOnShow);
        Assert.True(Container.CoverSprite.IsActive);
    });

    [Fact]
    public void A_stage_that_loads_too_late_waits_for_its_theme_and_an_ordinary_theme_only_hides_it() => TestDevice.Run(host =>
    {
        host.BootToStage();
        Container.StageTheme(Theme("Opera"));
        Container.StageTheme(Theme("Barn"));
        // Opera arrives when Barn is already the theme asked for, so it must not be staged.
        Container.OnStageThemeLoaded(Stage("Opera"));
        host.Step(3);
        Assert.Null(Container.CurrentStageTheme);

        // No step and no second load report lie between this request and the check, so the stage
        // that came too late must have been kept.
        Container.StageTheme(Theme("Opera"));
        StageTheme stage = Assert.IsType<StageTheme>(Container.CurrentStageTheme);
        UseTheme("Neon");
        Assert.False(stage.IsRunning || Container.ParticleSystems.IsActive);

        Container.StageTheme(Theme("Opera"));
        host.Step();
        Assert.True(stage.IsRunning && Container.ParticleSystems.IsActive);
    });

    private static ThemeData Theme(string hall) => new() { Id = hall, IsConcertStageTheme = true, ConcertHallId = hall };

    private static StageThemeTemplate Stage(string hall) => new() { ConcertHallId = hall, Components = [[], [], [], [], []] };
}
