/*
 * Fades its node and switches its input together, starting out closed.
 */
namespace ZestyRoamer.Minigames;

public sealed class SuikaPauseMenu : Component
{
    public void Open() => Node.Faded(1).SetInput(true);

    public void Close() => Node.Faded(0).SetInput(false);

    protected override void OnCreate() => Close();
}
