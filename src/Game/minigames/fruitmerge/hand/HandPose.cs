namespace ZestyRoamer.Minigames;

/// <summary>Opens the glove while it is empty, and lets it swing behind its trolley.</summary>
public sealed class HandPose : Component
{
    const float Lean = 9;
    const float Quickness = 12;

    public required Image glove;
    public required Sprite holding;
    public required Sprite open;

    protected override void OnFrame()
    {
        glove.Sprite = ThrowFruitController.Instance.currentFruit == null ? open : holding;
        glove.Node.Rotation = float.Lerp(
            -Lean * SuikaPlayerInput.inputX,
            glove.Node.Rotation,
            MathF.Exp(-Quickness * Time.Delta)
        );
    }
}
