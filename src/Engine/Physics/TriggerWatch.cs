/*
 * Compares the trigger overlaps of this step with those of the step before. Step swaps the two
 * lists, refills one through FindOverlaps, then tells both colliders of each pair, exits first.
 */
namespace ZestyRoamer.Engine;

/// <summary>Finds what overlaps the triggers. The solver would miss sleeping bodies, and those that it does not move itself.</summary>
sealed class TriggerWatch
{
    List<(Collider Trigger, Collider Other)> overlaps = [];
    List<(Collider Trigger, Collider Other)> earlier = [];

    public void Step(List<Collider> colliders)
    {
        (overlaps, earlier) = (earlier, overlaps);
        // The colliders are read only here, before any notice, so a listener may add or remove
        // some. A removed one drops out of the new pairs and so gets its exit.
        FindOverlaps(colliders);
        foreach (var (trigger, other) in earlier)
        {
            if (overlaps.Contains((trigger, other)))
                continue;
            trigger.NotifyExit(other);
            other.NotifyExit(trigger);
        }
        foreach (var (trigger, other) in overlaps)
        {
            bool isNew = !earlier.Contains((trigger, other));
            trigger.NotifyOverlap(other, isNew);
            other.NotifyOverlap(trigger, isNew);
        }
    }

    void FindOverlaps(List<Collider> colliders)
    {
        overlaps.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not { IsTrigger: true } trigger)
                continue;
            for (int j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                // Two triggers meet twice in these loops: with triggers at 1 and 3, only (1, 3) is
                // kept. Equal indexes skip the trigger itself.
                bool isRepeat = other.IsTrigger && j <= i;
                bool bothStatic = trigger.Body.Kind == BodyKind.Static && other.Body.Kind == BodyKind.Static;
                if (!isRepeat && !bothStatic && trigger.Body != other.Body && trigger.Overlaps(other))
                    overlaps.Add((trigger, other));
            }
        }
    }
}
