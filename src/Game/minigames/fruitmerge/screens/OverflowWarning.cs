namespace ZestyRoamer.Minigames;

/// <summary>Blinks while a fruit is stuck above the line, and stays lit when that has ended the run.</summary>
public sealed class OverflowWarning(Collider zone) : Component
{
    // Every dropped fruit falls through the zone, in less time than this.
    const float Passing = 0.65f;
    const float FadeTime = 0.2f;

    double lastStuck = double.NegativeInfinity;

    protected override void OnCreate() =>
        zone.TriggerStayed += fruit =>
        {
            if (fruit.Node.Get<SuikaGameOverTrigger>() is { timer: > Passing })
                lastStuck = Time.Elapsed;
        };

    protected override void OnFrame()
    {
        float strength = (float)Math.Max(0, 1 - (Time.Elapsed - lastStuck) / FadeTime);
        float blink = 0.65f + 0.35f * (float)Math.Sin(Time.Elapsed * 16);
        Node.Alpha = SuikaGameManager.Current.gameOver ? 1 : strength * blink;
    }
}
