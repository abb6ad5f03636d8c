/*
 * Watches the trigger zones that a loose fruit passes through. The hard zone ends the run on
 * entry, while the warning zone ends it after timeUntilLose seconds of staying inside.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Ends the run when its fruit stays above the line too long, or gets far above it.</summary>
public sealed class SuikaGameOverTrigger : Component
{
    public const string WarningZone = "SuikaGameOverTrigger";
    public const string HardZone = "SuikaGameOverHardTrigger";

    public float timer;

    protected override void OnCreate()
    {
        var collider = Node.Get<Collider>()!;
        collider.TriggerEntered += Enter;
        collider.TriggerStayed += Stay;
        collider.TriggerExited += Exit;
    }

    static void Enter(Collider zone)
    {
        if (zone.Node.Tag != HardZone)
            return;
        Log.Info("GAME OVER");
        SuikaGameManager.Current.GameOver();
    }

    void Stay(Collider zone)
    {
        if (zone.Node.Tag != WarningZone)
            return;
        // Counts one unbroken stay, a physics step at a time. Exit sets it back to 0, so short
        // visits do not add up.
        timer += GameClock.FixedDelta;
        if (timer >= SuikaGameManager.Current.timeUntilLose)
            SuikaGameManager.Current.GameOver();
    }

    void Exit(Collider zone)
    {
        if (zone.Node.Tag == WarningZone)
            timer = 0;
    }
}
