namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Follows the fingers that go down on its object, from their first move. It also takes over a finger that went down on a
/// target below it once that finger has clearly moved, which then is no click.
/// </summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>A finger went down that may come to drag it.</summary>
    void OnGrab(PointerEventData eventData)
    {
    }

    void OnDrag(PointerEventData eventData);

    /// <summary>The finger that grabbed it has lifted, whether or not it moved.</summary>
    void OnLetGo(PointerEventData eventData)
    {
    }
}
