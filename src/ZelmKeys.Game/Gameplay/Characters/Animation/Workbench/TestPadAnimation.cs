/*
 * Makes one button per PadAnimAction value on the first frame, and routes each click through the
 * button's OnClick to RunAction, which calls the matching method of the singer.
 */
namespace ZelmKeys.Gameplay;

/// <summary>A developer's bench: a button for each request that a singer can be given.</summary>
public sealed class TestPadAnimation : Component
{
    public required PadCharacterAnimation Character { get; init; }

    /// <summary>Builds one more button in its place.</summary>
    public required Func<ActionButton> ButtonTemplate { get; init; }

    public void RunAction(PadAnimAction action)
    {
        // Each arm only yields a delegate, and the lambdas fix the arguments. A member added to
        // the enum gets a button from FirstFrame by itself, but its click throws until it has an
        // arm here.
        Action request = action switch
        {
            PadAnimAction.BeforePlay => Character.BeforePlay,
            PadAnimAction.IdleDuringPlaying => Character.IdleDuringPlaying,
            PadAnimAction.StartPlay => Character.StartPlay,
            PadAnimAction.EatShort => Character.EatShort,
            PadAnimAction.EatStrong => Character.EatStrong,
            PadAnimAction.EatLongStart => () => Character.EatLongAndCount(streakLevel: 0),
            PadAnimAction.EatLongEnd => Character.EatLongEnd,
            PadAnimAction.MissObject1 => () => Character.MissObject(false),
            PadAnimAction.MissObject2 => () => Character.MissObject(true),
            PadAnimAction.Win => Character.Win1,
            PadAnimAction.Lose => Character.Lose,
            _ => throw new ArgumentOutOfRangeException(nameof(action)),
        };
        request();
    }

    protected override void FirstFrame()
    {
        // Values come in ascending order, here the order of declaration, so reordering the enum
        // reorders the buttons.
        foreach (PadAnimAction action in Enum.GetValues<PadAnimAction>())
        {
            ActionButton button = ButtonTemplate();
            button.Label.Text = action.ToString();
            button.Action = action;
            button.OnClick = RunAction;
        }
    }
}
