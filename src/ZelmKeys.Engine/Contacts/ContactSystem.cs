/*
 * Turns the movement of box triggers during a frame into enter, stay and exit calls. Step compares
 * the paths of each trigger that has a handler with those of the others and lists what it finds in
 * Due, ordered by moment. Each entry is then settled against Touching, the pairs now in contact,
 * and told through the Untold queue. Remove ends a trigger's contacts at once through that same
 * queue, even from inside a handler.
 */
namespace ZelmKeys.Engine.Contacts;

/// <summary>
/// Settles the contacts of a frame. Triggers are swept along their paths, so that however long a frame lasts, nothing
/// passes through anything; what began first is told first.
/// </summary>
internal static class ContactSystem
{
    private const float EndOfFrame = 1;

    // Room for the contacts of a dense passage, so that none of its frames grows a list.
    private const int Room = 64;

    private static readonly List<BoxTrigger> Triggers = new(Room);
    private static readonly List<Pair> Touching = new(Room);
    private static readonly List<(float Moment, Notice Notice)> Due = new(Room);
    private static readonly Queue<Notice> Untold = new(Room);
    private static bool _isTelling;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public static void Add(BoxTrigger trigger)
    {
        trigger.SettledBounds = null;
        Triggers.Add(trigger);
    }

    public static void Remove(BoxTrigger trigger)
    {
        Triggers.Remove(trigger);
        // Backwards, so that RemoveAt does not make the loop skip a pair.
        for (int i = Touching.Count - 1; i >= 0; i--)
        {
            if (Touching[i].Listener == trigger || Touching[i].Other == trigger)
            {
                Untold.Enqueue(new Notice(Touching[i], Phase.Exit));
                Touching.RemoveAt(i);
            }
        }

        TellUntold();
    }

    public static void Step()
    {
        // No handler runs until both loops over Triggers are done, since one may enable or disable
        // triggers and so change the list.
        foreach (BoxTrigger listener in Triggers)
        {
            if (listener.HasHandler)
            {
                FindContacts(listener);
            }
        }

        // Must come before any telling: a trigger that a handler enables afterwards keeps its
        // null, by which IsUndisturbed knows it.
        foreach (BoxTrigger trigger in Triggers)
        {
            trigger.SettledBounds = trigger.Bounds;
        }

        foreach ((_, Notice notice) in Due)
        {
            if (Settle(notice))
            {
                Untold.Enqueue(notice);
                TellUntold();
            }
        }

        Due.Clear();
    }

    private static void FindContacts(BoxTrigger listener)
    {
        Sweep path = PathOf(listener);
        foreach (BoxTrigger other in Triggers)
        {
            if (other.Object == listener.Object)
            {
                continue;
            }

            var pair = new Pair(listener, other);
            Sweep otherPath = PathOf(other);
            bool endsInContact = path.To.Overlaps(otherPath.To);
            if (Touching.Contains(pair))
            {
                // Stays and exits wait for the frame's end, behind the entries found earlier in
                // it.
                Schedule(EndOfFrame, new Notice(pair, endsInContact ? Phase.Stay : Phase.Exit));
            }
            else if (path.FirstOverlap(otherPath) is { } moment)
            {
                Schedule(moment, new Notice(pair, Phase.Enter));
                // A box one unit wide that moves from 5 to -5 past an equal one resting at 0
                // enters at 0.4 and still gets its exit, at 1.
                if (!endsInContact)
                {
                    Schedule(EndOfFrame, new Notice(pair, Phase.Exit));
                }
            }
        }
    }

    private static Sweep PathOf(BoxTrigger trigger)
    {
        Rect bounds = trigger.Bounds;
        // Without settled bounds the path stands still, so a box just enabled sweeps nothing on
        // its way there.
        return new Sweep(trigger.SettledBounds ?? bounds, bounds);
    }

    private static void Schedule(float moment, Notice notice)
    {
        int index = Due.Count;
        // Equal moments keep the order in which they were found, so an entry at 1 still precedes
        // its own exit.
        while (index > 0 && Due[index - 1].Moment > moment)
        {
            index--;
        }

        Due.Insert(index, (moment, notice));
    }

    /// <summary>Records the change, unless an earlier handler of this frame has overtaken it by disabling a trigger.</summary>
    private static bool Settle(Notice notice)
    {
        Pair pair = notice.Pair;
        switch (notice.Phase)
        {
            case Phase.Enter when IsUndisturbed(pair.Listener) && IsUndisturbed(pair.Other):
                Touching.Add(pair);
                return true;
            case Phase.Stay:
                return Touching.Contains(pair);
            case Phase.Exit:
                // False when the entry was refused or Remove has already queued the exit, so an
                // entry gets no second exit.
                return Touching.Remove(pair);
            default:
                return false;
        }
    }

    private static bool IsUndisturbed(BoxTrigger trigger) => trigger is { IsRunning: true, SettledBounds: not null };

    /// <summary>An exit that a handler causes waits until that handler has returned.</summary>
    private static void TellUntold()
    {
        if (_isTelling)
        {
            return;
        }

        // Exits queued by a handler are taken up by this same loop. Nothing may throw out of it,
        // or the flag would stay set and silence later notices.
        _isTelling = true;
        while (Untold.TryDequeue(out Notice notice))
        {
            Log.Guard(notice, Tell);
        }

        _isTelling = false;
    }

    private static void Tell(Notice notice)
    {
        (BoxTrigger listener, BoxTrigger other) = notice.Pair;
        IReadOnlyList<Component> components = listener.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // HasHandler counts stopped handlers too, so one that starts during a contact hears a
            // stay without an entry.
            if (components[i] is not (IContactHandler handler and Component { IsRunning: true }))
            {
                continue;
            }

            switch (notice.Phase)
            {
                case Phase.Enter:
                    handler.OnContactEnter(other);
                    break;
                case Phase.Stay:
                    handler.OnContactStay(other);
                    break;
                default:
                    handler.OnContactExit(other);
                    break;
            }
        }
    }

    /// <summary>
    /// Ordered: where both objects have handlers, each direction is a pair of its own, with its own
    /// notices.
    /// </summary>
    private readonly record struct Pair(BoxTrigger Listener, BoxTrigger Other);

    private readonly record struct Notice(Pair Pair, Phase Phase);
}
