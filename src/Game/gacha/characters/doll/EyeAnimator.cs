/*
 * Slides the irises sideways in a chain of tweens that ends back at the centre.
 */
namespace ZestyRoamer.Gacha;

/// <summary>Sits on the irises and makes them glance.</summary>
public sealed class EyeAnimator : Component
{
    public const string LookRight = "LookRight";
    public const string LookLeftRight = "LookLeftRight";

    const float Reach = 4;
    const float Dart = 0.14f;
    const float Gaze = 0.7f;

    public void SetTrigger(string trigger)
    {
        // A new glance cuts off the running one and starts from wherever the irises are.
        this.KillTweens();
        // Every trigger but LookLeftRight looks right only. That glance takes 0.14 + 0.7 + 0.14 =
        // 0.98 seconds; the two-sided one takes 1.89.
        var lookingRight =
            trigger == LookLeftRight
                ? this.MoveXTo(-Reach, Dart).Then().MoveXTo(Reach, 1.5f * Dart).Delayed(Gaze)
                : this.MoveXTo(Reach, Dart);
        lookingRight.Then().MoveXTo(0, Dart).Delayed(Gaze);
    }
}
