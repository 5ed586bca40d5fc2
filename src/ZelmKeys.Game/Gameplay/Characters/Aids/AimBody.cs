namespace ZelmKeys.Gameplay;

/// <summary>The zone above a pad that tells its aids of the notes on their way.</summary>
public sealed class AimBody : Component, IContactHandler
{
    public required PadAim AimComponent { get; init; }

    public required PadSnapTarget SnapTarget { get; init; }

    public void OnContactEnter(BoxTrigger other)
    {
        if (EatableObject.Of(other) is { } note)
        {
            SnapTarget.AddTargetTile(note);
            if (!note.NotShowVFX)
            {
                AimComponent.StartAiming(note);
            }
        }
    }

    public void OnContactExit(BoxTrigger other)
    {
        if (EatableObject.Of(other) is { } note)
        {
            AimComponent.StopAiming(note.NoteData.Index);
        }
    }
}
