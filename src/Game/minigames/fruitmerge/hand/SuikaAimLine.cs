namespace ZestyRoamer.Minigames;

/// <summary>Shows where the fruit will fall, until the run is over.</summary>
public sealed class SuikaAimLine : Component
{
    public void DisableAimLine() => Node.Active = false;

    protected override void OnFirstFrame() => SuikaGameManager.OnGameOver += DisableAimLine;

    protected override void OnDestroy() => SuikaGameManager.OnGameOver -= DisableAimLine;
}
