namespace ZelmKeys.Songs;

/// <summary>One of a row of stars that the player picks from by touching one, or by sweeping a finger over them.</summary>
public sealed class Star : Component, IPointerHandler
{
    private bool _isUnderPointer;

    /// <summary>The pointer came onto the star; carries its index.</summary>
    public event Action<int>? OnPress;

    public required INode Active { get; init; }

    public required INode InActive { get; init; }

    public int Index { get; private set; }

    /// <summary>Whether it is lit.</summary>
    public bool IsActive { get; private set; }

    public void SetIndex(int index) => Index = index;

    public void SetState(bool isActive)
    {
        IsActive = isActive;
        Active.Object.SetActive(isActive);
        InActive.Object.SetActive(!isActive);
    }

    protected override void OnEnable() => PlayerInput.Pointer += Follow;

    protected override void OnDisable() => PlayerInput.Pointer -= Follow;

    private void Follow(PointerEvent pointer)
    {
        bool wasUnderPointer = _isUnderPointer;
        _isUnderPointer = pointer.Phase != PointerPhase.Up && Raycaster.TargetAt(pointer.Position) == Object;
        if (_isUnderPointer && !wasUnderPointer)
        {
            OnPress?.Invoke(Index);
        }
    }
}
