/*
 * Moves its node on a circle around its starting position while a coroutine fades it in and out.
 * OnCreate picks the first alpha and fade direction, which Fade then reads and flips.
 */
namespace ZestyRoamer;

/// <summary>Circles slowly around where it was put, fading in and out at random.</summary>
public sealed class MoveCircle : Component
{
    public float speed = 0.1f;
    public float radius = 2;
    public float fadeDuration = 4;
    public float minDelay = 4;
    public float maxDelay = 8;

    bool fadingIn = true;
    Vector2 centre;

    protected override void OnCreate()
    {
        Node.Alpha = Rng.Range(0.3f, 0.8f);
        fadingIn = Node.Alpha <= 0.5f;
    }

    protected override void OnEnable() => Run(Fade());

    protected override void OnFirstFrame()
    {
        centre = Node.Position;
        // Each value varies by up to half: a radius of 2 ends between 1 and 3, a speed of 0.1
        // between 0.05 and 0.15.
        radius += Rng.Range(-radius / 2, radius / 2);
        speed += Rng.Range(-speed / 2, speed / 2);
    }

    protected override void OnFrame()
    {
        // The angle comes from the total time, not from added steps, so uneven frames cause no
        // drift.
        var (sin, cos) = MathF.SinCos((float)Time.Elapsed * speed);
        Node.Position = centre + radius * new Vector2(cos, sin);
    }

    IEnumerable<Wait> Fade()
    {
        this.FadeTo(fadingIn ? 0.9f : 0, fadeDuration);
        yield return Wait.Seconds(fadeDuration);
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(minDelay, maxDelay));
            this.FadeTo(fadingIn ? 0.9f : 0, fadeDuration);
            fadingIn = !fadingIn;
        }
    }
}
