namespace ZelmKeys.UI;

/// <summary>Shows an object in the listed states; with none listed, in all but those listed against it.</summary>
public sealed class ActiveStates : GraphicState
{
    public required SceneObject GraphicObject { get; init; }

    public int[] ActiveIn { get; init; } = [];

    public int[] InactiveIn { get; init; } = [];

    public override void SetState(int state) =>
        GraphicObject.SetActive(ActiveIn.Length > 0 ? ActiveIn.Contains(state) : !InactiveIn.Contains(state));
}
