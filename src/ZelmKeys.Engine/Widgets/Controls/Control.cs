namespace ZelmKeys.Engine.Widgets;

/// <summary>A widget that the player works. One that is not interactable still keeps presses from what is behind it.</summary>
public abstract class Control : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool IsUsable
    {
        get
        {
            for (SceneObject? above = Object; above is not null; above = above.Parent)
            {
                if (above.Get<CanvasGroup>() is { Interactable: false })
                {
                    return false;
                }
            }

            return Interactable && IsRunning;
        }
    }

    void IPointerHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsUsable)
        {
            OnClick(eventData);
        }
    }

    protected virtual void OnClick(PointerEventData eventData)
    {
    }
}
