namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Makes a component's rectangle a target for presses. Only the topmost target under a finger feels it; pictures and
/// labels are not targets.
/// </summary>
public interface IPointerHandler
{
    /// <summary>When false, presses pass through it.</summary>
    bool IsTarget => true;

    void OnPointerDown(PointerEventData eventData)
    {
    }

    /// <summary>The press that began here has ended, wherever the finger is now.</summary>
    void OnPointerUp(PointerEventData eventData)
    {
    }

    /// <summary>The press began and ended here.</summary>
    void OnPointerClick(PointerEventData eventData)
    {
    }
}
