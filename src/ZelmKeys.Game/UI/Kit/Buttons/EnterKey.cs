namespace ZelmKeys.UI;

/// <summary>
/// Lets Enter press a control as a finger at its middle would: only while nothing covers it. Of several within reach, the
/// one shown last takes the press, and no other.
/// </summary>
public sealed class EnterKey : Component
{
    private static readonly List<EnterKey> Shown = [];

    public required Button Target { get; init; }

    /// <summary>Whether a press of Enter would reach it now.</summary>
    public bool IsInReach => Target.IsUsable && Raycaster.TargetAt(Target.Transform.WorldRect.Center) == Target.Object;

    protected override void OnEnable()
    {
        if (Shown.Count == 0)
        {
            PlayerInput.KeyPressed += OnKeyPressed;
        }

        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        if (Shown.Count == 0)
        {
            PlayerInput.KeyPressed -= OnKeyPressed;
        }
    }

    // One press clicks one control, even when the click uncovers another.
    private static void OnKeyPressed(Key key)
    {
        if (key == Key.Enter && Shown.FindLast(enter => enter.IsInReach) is { } reached)
        {
            reached.Target.Click();
        }
    }
}
