namespace ZestyRoamer.Minigames;

/// <summary>Sends waves of light along its children, which are the bulbs.</summary>
sealed class BulbString : Component
{
    const float BulbsPerWave = 4;

    float phase;

    public float WavesPerSecond { get; set; }

    protected override void OnFrame()
    {
        phase = (phase + WavesPerSecond * Time.Delta) % 1;
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Alpha = Math.Clamp(
                0.5f + MathF.Sin(MathF.Tau * (i / BulbsPerWave - phase)),
                0,
                1
            );
    }
}
