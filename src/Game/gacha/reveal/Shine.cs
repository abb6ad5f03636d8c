/*
 * Parks a band just outside a clipped rectangle and slides it across, either when Play is called
 * or, if pause is set, in a loop started on enabling.
 */
namespace ZestyRoamer.Gacha;

/// <summary>A gleam that sweeps across its rectangle.</summary>
public sealed class Shine : Component
{
    const float SweepTime = 0.6f;

    public required Node band;

    /// <summary>When set, it gleams by itself, with that many seconds in between.</summary>
    public float? pause;

    public static Shine Over(float width, float height, float? pause = null)
    {
        var band = Ui.Picture(Art("reveal/light#gleam"), height).Hidden();
        return new Shine { band = band.Node, pause = pause }
            .Sized(width, height)
            .Clipped()
            .With(band);
    }

    public void Play()
    {
        // Half of both widths puts the band just past the edge: a rectangle 168 wide and a band 40
        // wide give 104, so the band starts at -124 to -84.
        float reach = (Node.Size.X + band.Size.X) / 2;
        band.KillTweens();
        band.Active = true;
        band.At(-reach, 0)
            .MoveXTo(reach, SweepTime)
            .Eased(Ease.InOutSine)
            .OnComplete(() => band.Active = false);
    }

    protected override void OnEnable()
    {
        if (pause is { } seconds)
            Run(Repeat(seconds));
    }

    IEnumerable<Wait> Repeat(float seconds)
    {
        yield return Wait.Seconds(SweepTime);
        while (true)
        {
            Play();
            // The wait counts the sweep as well, so a pause of 2 starts one every 2.6 seconds.
            yield return Wait.Seconds(SweepTime + seconds);
        }
    }
}
