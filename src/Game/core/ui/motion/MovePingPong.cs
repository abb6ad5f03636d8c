/*
 * Swings its node between two angles with a tween while a coroutine brightens and dims it.
 */
namespace ZestyRoamer;

/// <summary>Sways like a searchlight, brightening and dimming at random.</summary>
public sealed class MovePingPong : Component
{
    /// <summary>Degrees to either side.</summary>
    public float range;
    public float duration = 5;
    public float fadeDuration = 4;
    public float minDelay = 4;
    public float maxDelay = 6;

    bool fadingIn = true;

    protected override void OnCreate()
    {
        Node.Alpha = Rng.Range(0.3f, 0.6f);
        // A start at 0.45 or below brightens first; a brighter one dims first.
        fadingIn = Node.Alpha <= 0.45f;
    }

    protected override void OnEnable() => Run(Fade());

    /// <summary>
    /// The tween is made once, so range must be set before the first frame. A range of 10 turns
    /// from 10 to -10, then back.
    /// </summary>
    protected override void OnFirstFrame() =>
        this.Rotated(range).RotateTo(-range, duration).Eased(Ease.Linear).Yoyo();

    IEnumerable<Wait> Fade()
    {
        this.FadeTo(fadingIn ? 1 : 0, fadeDuration);
        yield return Wait.Seconds(fadeDuration);
        while (true)
        {
            // The opening fade goes to 1 or 0; these later ones stay between 0.8 and 0.2.
            this.FadeTo(fadingIn ? 0.8f : 0.2f, fadeDuration);
            fadingIn = !fadingIn;
            yield return Wait.Seconds(Rng.Range(minDelay, maxDelay));
        }
    }
}
