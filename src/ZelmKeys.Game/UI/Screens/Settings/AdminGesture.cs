namespace ZelmKeys.UI;

/// <summary>The testers' way into admin mode: switching the sound on several times at each of some touch sensitivities.</summary>
internal sealed class AdminGesture(AdminSettings combination)
{
    private readonly HashSet<int> _passedPositions = [];
    private int _position;
    private int _tapCount;

    public void MoveTo(float sensitivity) => (_position, _tapCount) = ((int)MathF.Floor(sensitivity), 0);

    /// <returns>Whether the gesture is now complete.</returns>
    public bool CountSwitchOn()
    {
        if (++_tapCount >= combination.GestureSwitchOns)
        {
            _passedPositions.Add(_position);
        }

        return combination.GesturePositions.Count > 0 && _passedPositions.IsSupersetOf(combination.GesturePositions);
    }
}
