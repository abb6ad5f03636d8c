namespace ZestyRoamer.Gacha;

/// <summary>What goes with a pair of eyes but must not be squashed when they blink: shut lids, and a small mouth.</summary>
sealed class FaceDetails : Component
{
    public required Image eye;
    public required Image lids;
    public required Image lips;

    /// <summary>Eyes whose emotion brings a mouth of its own have no entry.</summary>
    public required Dictionary<Sprite, Sprite> lipsByEye;

    protected override void OnLateFrame()
    {
        var eyes = eye.Node;
        bool areShut = eyes.Scale.Y < 0.35f * eyes.Scale.X;
        this.At(eyes.X, eyes.Y).Scaled(eyes.Scale.X);
        lips.Sprite = eyes.Active && eye.Sprite != null ? lipsByEye.GetValueOrDefault(eye.Sprite) : null;
        lids.Node.Alpha = eyes.Active && eye.Sprite != null && areShut ? 1 : 0;
        eyes.Alpha = areShut ? 0 : 1;
    }
}
