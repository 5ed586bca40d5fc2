/*
 * Creates the note field's objects under one parent and wires them together. The pools are given
 * the functions of `NoteTemplates` that build their items, and the generator receives the finished
 * pools.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Builds the field down which the notes fall: the container, its pools and the generator.</summary>
internal static class NoteFieldLayout
{
    public static void Build(SceneObject scene)
    {
        SceneObject field = scene.Child("Note field");
        field.Add(new HelperNoteFormat());
        field.Child("Tail mask").Add(new TailSpriteMaskScaleWithScreen());
        // Notes in play hang under this object, while idle ones are parked under their own pool.
        SceneObject notes = field.Child("Notes");
        // The segment pool has no note parent, because each `Get` names the hold's display as the
        // parent.
        field.Add(new EatableGenerator2
        {
            Collection = notes.Add(new EatableCollection()),
            ShortNotePool = field.Child("Taps").Add(new ShortNotePool { Template = NoteTemplates.Tap, NoteParent = notes }),
            StarNotePool = field.Child("Stars").Add(new StarNotePool { Template = NoteTemplates.Star, NoteParent = notes }),
            LongNotePool = field.Child("Holds").Add(new LongNoteVelvetdropPool { Template = NoteTemplates.Hold, NoteParent = notes }),
            MidLayerPool = field.Child("Segments").Add(new MidLayerPool { Template = NoteTemplates.HoldSegment }),
            EndSongBarTemplate = NoteTemplates.EndSongBar,
        });
    }
}
