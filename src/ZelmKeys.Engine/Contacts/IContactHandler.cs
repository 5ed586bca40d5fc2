namespace ZelmKeys.Engine.Contacts;

/// <summary>A component that hears of the triggers which touch the <see cref="BoxTrigger"/> of its own object.</summary>
public interface IContactHandler
{
    void OnContactEnter(BoxTrigger other)
    {
    }

    /// <summary>Once a frame, from the frame after the entry.</summary>
    void OnContactStay(BoxTrigger other)
    {
    }

    /// <summary>The two have parted, or one of them was disabled.</summary>
    void OnContactExit(BoxTrigger other)
    {
    }
}
