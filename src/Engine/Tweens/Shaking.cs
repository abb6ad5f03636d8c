/*
 * Shakes a node through its Jitter, leaving its Position, Scale and Rotation unwritten. Shake
 * draws the random stops when it is called, and its tween moves the offset from stop to stop; the
 * public methods choose only which part of Jitter the offset replaces.
 */
namespace ZestyRoamer.Engine;

/// <summary>
/// Shakes that die away. The vibrato is the number of swings a second; the randomness is how many degrees
/// a swing may stray from going straight back.
/// </summary>
public static class Shaking
{
    extension(INode target)
    {
        public Tween ShakePosition(float seconds, float strength, int vibrato = 10, float randomness = 90) =>
            Shake(
                target,
                seconds,
                strength,
                vibrato,
                randomness,
                (jitter, offset) => jitter with { Position = offset }
            );

        public Tween ShakeScale(float seconds, float strength, int vibrato = 10, float randomness = 90) =>
            Shake(
                target,
                seconds,
                strength,
                vibrato,
                randomness,
                (jitter, offset) => jitter with { Scale = offset }
            );

        public Tween ShakeRotation(float seconds, float strength, int vibrato = 10, float randomness = 90) =>
            Shake(
                target,
                seconds,
                strength,
                vibrato,
                randomness,
                (jitter, offset) => jitter with { Rotation = offset.X }
            );
    }

    static Tween Shake(
        INode target,
        float seconds,
        float strength,
        int vibrato,
        float randomness,
        Func<Jitter, Vector2, Jitter> displace
    )
    {
        var node = target.Node;
        // At least two, so that one stop lies away from rest; 10 a second for 0.5 seconds makes 5.
        int swings = Math.Max(2, (int)(vibrato * seconds));
        // The first and last stops stay zero, so the shake starts and ends at rest.
        var stops = new Vector2[swings + 1];
        float angle = Rng.Range(0, 360);
        for (int i = 1; i < swings; i++)
        {
            // Five swings scale their stops by 1, 0.8, 0.6 and 0.4.
            stops[i] = Angles.Direction(angle) * strength * (1 - (i - 1f) / swings);
            angle += 180 + Rng.Range(-randomness, randomness);
        }

        var tween = target.Animate(
            seconds,
            t =>
            {
                // At t = 1 the product equals swings, and stops[swing + 1] would be out of range
                // without the cap.
                int swing = Math.Min((int)(t * swings), swings - 1);
                float along = Ease.OutQuad.At(t * swings - swing);
                node.Jitter = displace(node.Jitter, Vector2.Lerp(stops[swing], stops[swing + 1], along));
            }
        );
        // A killed tween stops midway, so the offset must be cleared here; a completed one has
        // already reached the zero stop.
        tween.OnKill = () => node.Jitter = displace(node.Jitter, Vector2.Zero);
        // Each swing is eased by itself; the default ease would also crowd the swings towards the
        // start.
        return tween.Eased(Ease.Linear);
    }
}
