namespace ZelmKeys.Engine.Widgets;

/// <summary>One finger from its press to its release. Positions are in reference pixels on the screen.</summary>
public sealed class PointerEventData(int id, Vector2 pressPosition)
{
    public int Id { get; } = id;

    public Vector2 PressPosition { get; } = pressPosition;

    public Vector2 Position { get; private set; } = pressPosition;

    /// <summary>How far it moved since the event before.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The object that feels the press, until a drag takes it away.</summary>
    internal SceneObject? Pressed { get; set; }

    internal IDragHandler? DragHandler { get; set; }

    internal bool IsDragging { get; set; }

    internal void MoveTo(Vector2 position) => (Delta, Position) = (position - Position, position);
}
