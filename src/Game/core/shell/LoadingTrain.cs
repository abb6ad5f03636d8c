namespace ZestyRoamer;

/// <summary>The loading screen's train: it idles at the platform until told to leave.</summary>
public sealed class LoadingTrain : Component
{
    const float WheelCircumference = 80;

    public required Node carriages;
    public required Node[] wheels;

    /// <summary>Backs up a little, then pulls out of the window.</summary>
    public void Move() =>
        this.MoveXTo(Node.X - 24, 0.35f)
            .Eased(Ease.InOutSine)
            .Then()
            .MoveXTo(Scenes.Root.Size.X / 2 + Node.Size.X, 1.35f)
            .Eased(Ease.InCubic);

    protected override void OnFirstFrame() =>
        carriages.MoveYTo(carriages.Y + 1.5f, 0.22f).Eased(Ease.InOutSine).Yoyo();

    protected override void OnFrame()
    {
        foreach (var wheel in wheels)
            wheel.Rotation = -(Node.X / WheelCircumference + (float)Time.Elapsed) * 360;
    }
}
