namespace ZestyRoamer.Minigames;

/// <summary>An obstacle above, one below, and the gap between them. It slides left while the run lasts.</summary>
public sealed class FlappyWall : Component
{
    /// <summary>On every collider that ends the run.</summary>
    public const string Tag = "FlappyBirdWall";

    public required float moveSpeed;

    protected override void OnCreate()
    {
        foreach (var obstacle in Node.GetInChildren<Collider>().Where(each => each.Node.Tag == Tag))
            obstacle.TriggerEntered += other =>
            {
                if (other.Node.Tag == FlappyPlayerController.Tag)
                    FlappyGameManager.Instance.GameOver();
            };
    }

    protected override void OnFrame()
    {
        if (FlappyGameManager.Instance.GameState == FlappyGameState.Playing)
            Node.X -= moveSpeed * Time.Delta;
    }
}

/// <summary>Marks the trigger in a wall's gap.</summary>
public sealed class FlappyScoreTrigger : Component
{
    public const string Tag = "FlappyScoreTrigger";

    protected override void OnCreate() => Node.Tag = Tag;
}
