/*
 * Fades one shared node in and out through static calls, which do nothing when no instance is
 * found.
 */
namespace ZestyRoamer;

/// <summary>A full-screen element that fades in over its siblings and out again.</summary>
public sealed class UIBlocker : Component
{
    public static UIBlocker? instance => Singleton.Find<UIBlocker>();

    public static void Show(float duration)
    {
        if (instance?.Node is not { } blocker)
            return;
        // Stops a running fade-out, whose completion would switch the node off again.
        blocker.KillTweens();
        blocker.Active = true;
        blocker.Faded(0).FadeTo(1, duration);
        blocker.BringToFront();
    }

    public static void Hide(float duration) => instance?.FadeOut(duration);

    protected override void OnCreate()
    {
        Singleton.TryClaim(this);
        FadeOut(0);
    }

    /// <summary>
    /// Starts from full opacity, then deactivates the node.
    /// </summary>
    void FadeOut(float duration) => this.Faded(1).FadeTo(0, duration).OnComplete(() => Node.Active = false);
}
