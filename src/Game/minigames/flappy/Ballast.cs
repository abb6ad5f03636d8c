namespace ZestyRoamer.Minigames;

/// <summary>Takes back some of its parent's tilt, for a balloon leans and does not dive. Before take-off it floats level.</summary>
sealed class Ballast : Component
{
    const float LeanInFlight = 0.55f;

    float lean;

    protected override void OnLateFrame()
    {
        float wanted = FlappyGameManager.Instance.GameState switch
        {
            FlappyGameState.Intro => 0,
            FlappyGameState.Playing => LeanInFlight,
            _ => 2,
        };
        lean = float.Lerp(wanted, lean, MathF.Exp(-4 * Time.Delta));
        Node.Rotation = (lean - 1) * Node.Parent!.Rotation + 3 * (float)Math.Sin(2 * Time.Elapsed);
    }
}
