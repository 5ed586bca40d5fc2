namespace ZelmKeys.Engine.Widgets;

/// <summary>Hands raw pointer events to the widgets. A drag and its release go to where the press went.</summary>
public static class PointerRouter
{
    /// <summary>
    /// How far a finger moves, in reference pixels, before a press on a button becomes a drag of the list around it.
    /// </summary>
    private const float DragThreshold = 20;

    private static readonly Dictionary<int, PointerEventData> Fingers = [];

    /// <summary>A finger went down on that target, or on none. Raised before the target hears of it.</summary>
    public static event Action<SceneObject?>? Pressing;

    internal static void Attach()
    {
        PlayerInput.Pointer += Route;
        PlayerInput.Scrolled += static (position, notches) =>
            Raycaster.TargetAt(position)?.GetInParents<ScrollView>()?.OnWheel(notches);
    }

    private static void Route(PointerEvent pointer)
    {
        Fingers.TryGetValue(pointer.Id, out PointerEventData? finger);
        switch (pointer.Phase)
        {
            case PointerPhase.Down:
                if (finger is not null)
                {
                    Release(finger, mayClick: false);
                }

                Press(new PointerEventData(pointer.Id, pointer.Position));
                break;
            case PointerPhase.Move when finger is not null:
                Move(finger, pointer.Position);
                break;
            case PointerPhase.Up when finger is not null:
                Move(finger, pointer.Position);
                Release(finger, mayClick: true);
                break;
        }
    }

    private static void Press(PointerEventData finger)
    {
        Fingers[finger.Id] = finger;
        finger.Pressed = Raycaster.TargetAt(finger.Position);
        finger.DragHandler = finger.Pressed?.GetInParents<IDragHandler>();
        Pressing?.Invoke(finger.Pressed);
        Tell(finger.Pressed, finger, static (handler, data) => handler.OnPointerDown(data));
        finger.DragHandler?.OnGrab(finger);
    }

    private static void Move(PointerEventData finger, Vector2 position)
    {
        finger.MoveTo(position);
        if (finger.Delta == Vector2.Zero || finger.DragHandler is not (IDragHandler handler and Component { IsRunning: true } owner))
        {
            return;
        }

        if (!finger.IsDragging && owner.Object != finger.Pressed)
        {
            if (Vector2.Distance(position, finger.PressPosition) < DragThreshold)
            {
                return;
            }

            Tell(finger.Pressed, finger, static (pressed, data) => pressed.OnPointerUp(data));
            finger.Pressed = null;
        }

        finger.IsDragging = true;
        handler.OnDrag(finger);
    }

    private static void Release(PointerEventData finger, bool mayClick)
    {
        Fingers.Remove(finger.Id);
        bool clicks = mayClick && finger.Pressed is { } pressed && Raycaster.TargetAt(finger.Position, pressed) == pressed;
        Tell(finger.Pressed, finger, static (handler, data) => handler.OnPointerUp(data));
        if (finger.DragHandler is IDragHandler dragged and Component { IsDestroyed: false })
        {
            dragged.OnLetGo(finger);
        }

        if (clicks)
        {
            Tell(finger.Pressed, finger, static (handler, data) => handler.OnPointerClick(data));
        }
    }

    /// <summary>An object that went inactive under a finger still hears of the release, or it would stay pressed.</summary>
    private static void Tell(SceneObject? target, PointerEventData finger, Action<IPointerHandler, PointerEventData> message)
    {
        for (int i = 0; target is { IsDestroyed: false } && i < target.Components.Count; i++)
        {
            if (target.Components[i] is IPointerHandler handler and Component { Enabled: true })
            {
                message(handler, finger);
            }
        }
    }
}
