namespace ZelmKeys.Gameplay;

/// <summary>A thumb that the keyboard puts on one half of the screen. It does nothing that a finger could not.</summary>
internal sealed class KeyThumb(int pointerId, CatSwipeControl area, CatMovement singer)
{
    /// <summary>Where it may go down, as fractions of the area: a button can lie over any one of them.</summary>
    private static readonly Vector2[] Spots =
        [new(0.5f, 0.3f), new(0.1f, 0.4f), new(0.9f, 0.4f), new(0.5f, 0.2f), new(0.5f, 0.5f), new(0.5f, 0.6f), new(0.5f, 0.1f)];

    private Vector2? _position;

    /// <summary>The mouse can end a half's press while this thumb is still on it.</summary>
    public bool IsHoldingSinger => _position is not null && singer.IsPointerValid;

    /// <summary>Goes down, unless something such as a popup covers the area.</summary>
    public void Press()
    {
        if (FindFreeSpot() is { } spot)
        {
            _position = spot;
            Send(PointerPhase.Down, spot);
        }
    }

    public void Lift()
    {
        if (_position is { } position)
        {
            _position = null;
            Send(PointerPhase.Up, position);
        }
    }

    /// <summary>Drags from wherever the singer is heading now, which the game changes too.</summary>
    /// <param name="place">0 for the singer's left lane, 0.5 for its middle one, 1 for its right one.</param>
    public void DragToLane(float place)
    {
        if (_position is { } position && FindFreeSpot() is not null)
        {
            position.X += singer.GetDragTo(Maths.Lerp(singer.LeftLimit, singer.RightLimit, place));
            _position = position;
            Send(PointerPhase.Move, position);
        }
    }

    private Vector2? FindFreeSpot()
    {
        foreach (Vector2 fraction in Spots)
        {
            Vector2 spot = area.Transform.WorldRect.PointAt(fraction);
            if (Raycaster.TargetAt(spot) == area.Object)
            {
                return spot;
            }
        }

        return null;
    }

    private void Send(PointerPhase phase, Vector2 position) => PlayerInput.Inject(new PointerEvent(pointerId, phase, position));
}
