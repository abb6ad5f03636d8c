/*
 * Shows one node of each eye and mouth pair per frame, by comparing the clock with two deadlines.
 * Speak, Hush, Beam and the endless Blink loop only move those deadlines; OnFrame alone switches
 * the nodes.
 */
namespace ZestyRoamer.Lounge;

/// <summary>Keeps a host alive: breathing, blinking, and moving the mouth for as long as a line takes to say.</summary>
public sealed class HostFigure : Component
{
    const float SecondsPerLetter = 0.02f;
    const float LongestSpeech = 2.4f;

    public required Node eyesOpen;
    public required Node eyesShut;
    public required Node mouthOpen;
    public required Node mouthShut;

    double speaksUntil;
    double eyesShutUntil;

    public void Speak(string line)
    {
        // A line of 60 letters moves the mouth for 1.2 seconds; from 120 letters on, the cap of
        // 2.4 holds.
        speaksUntil = Time.Elapsed + Math.Min(line.Length * SecondsPerLetter, LongestSpeech);
        this.Scaled(1.03f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }

    public void Hush() => speaksUntil = 0;

    public void Beam() => eyesShutUntil = Time.Elapsed + 1.6;

    protected override void OnEnable() => Run(Blink());

    protected override void OnFirstFrame() => this.MoveYTo(Node.Y - 3, Rng.Range(1.3f, 1.8f)).Yoyo();

    protected override void OnFrame()
    {
        // The mouth runs through 4.5 cycles a second and is open for the first 60% of each.
        mouthOpen.Active = Time.Elapsed < speaksUntil && Time.Elapsed * 4.5 % 1 < 0.6;
        mouthShut.Active = !mouthOpen.Active;
        eyesShut.Active = Time.Elapsed < eyesShutUntil;
        eyesOpen.Active = !eyesShut.Active;
    }

    IEnumerable<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(2.5f, 5));
            // Max keeps a blink from cutting short the longer closing that Beam has set.
            eyesShutUntil = Math.Max(eyesShutUntil, Time.Elapsed + 0.12);
        }
    }
}
