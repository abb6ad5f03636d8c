namespace ZestyRoamer.Gacha;

/// <summary>The layers of a paper doll. Whoever owns it dresses it; left alone, it blinks and glances.</summary>
public sealed class Doll : Component
{
    const float BlinkTime = 0.1f;

    public required Image skinImage;
    public required Image head;

    /// <summary>What the headwear covers, fitted as the headwear is. It is never drawn: the hair is drawn without it.</summary>
    public required Image crown;
    public required Image headBack;
    public required Image face;
    public required Image faceBack;
    public required Image glasses;
    public required Image body;
    public required Image bodyBack;
    public required Image leg;
    public required Image legBack;
    public required Image shoes;

    /// <summary>Its children are the eye dots.</summary>
    public required Image eye;

    /// <summary>Tinted with the character's eye colour, which a copy of the doll needs as well as the pictures.</summary>
    public required Image irises;
    public required Image mouth;
    public required EyeAnimator eyeAnimator;

    /// <summary>Only the eyes' height changes, so their width always tells the scale to come back to.</summary>
    public void Blink()
    {
        var eyes = eye.Node;
        eyes.Animate(BlinkTime, t => OpenBy(1 - t)).Then().Animate(BlinkTime, OpenBy);

        void OpenBy(float share) => eyes.Scale = new Vector2(1, share) * eyes.Scale.X;
    }

    protected override void OnEnable()
    {
        Run(Every(6, 12, Blink));
        Run(Every(7, 15, () => eyeAnimator.SetTrigger(EyeAnimator.LookLeftRight)));
    }

    static IEnumerable<Wait> Every(float minSeconds, float maxSeconds, Action action)
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(minSeconds, maxSeconds));
            action();
        }
    }
}
