namespace ZestyRoamer.Minigames;

/// <summary>Sends in walls from where it stands, all of one kind for the whole run. They become its siblings.</summary>
public sealed class FlappyWallSpawner : Component
{
    const float WallLifetime = 10;

    public required Func<FlappyWall>[] wallTemplates;
    public float timeMin = 0.7f;
    public float timeMax = 2;

    protected override void OnFirstFrame() => Run(Spawn());

    IEnumerable<Wait> Spawn()
    {
        var wallToSpawn = Utils.GetRandomElement(wallTemplates)!;
        var pool = new Pool<FlappyWall>(wallToSpawn);
        while (true)
        {
            if (FlappyGameManager.Instance.GameState == FlappyGameState.Playing)
            {
                pool.Spawn(Node.Parent!, WallLifetime).At(Node.X, Node.Y + Rng.Range(-0.4f, 1.1f));
                yield return Wait.Seconds(Rng.Range(timeMin, timeMax));
            }
            yield return Wait.NextFrame;
        }
    }
}
