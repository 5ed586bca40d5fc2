/*
 * Keeps the routines in one list in the order they were added; stopping only marks them, and
 * Resume removes the marked ones after its pass.
 */
namespace ZelmKeys.Engine.Timing;

/// <summary>Holds every waiting routine, and resumes them in the order in which they started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];

    public static void Add(Routine routine) => Routines.Add(routine);

    public static void StopAll(Component owner)
    {
        foreach (Routine routine in Routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public static void Resume(bool endOfFrame)
    {
        // The count is fixed beforehand, so routines added during the pass wait for the next one.
        for (int i = 0, count = Routines.Count; i < count; i++)
        {
            Routines[i].Resume(endOfFrame);
        }

        Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
