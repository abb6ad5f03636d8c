/*
 * Sets the element's scale once, on the first frame.
 */
namespace ZestyRoamer;

/// <summary>Scales its element by the shape of the window.</summary>
public sealed class ScalingUI : Component
{
    public float baseAspectRatio = 0.4f;
    public float baseScale = 1;
    public float endAspectRatio = 0.8f;
    public float endScale = 0.7f;

    protected override void OnFirstFrame()
    {
        Log.Info(FormattableString.Invariant($"Aspect ratio: {Screen.Aspect}"));
        // With the default fields an aspect of 0.6 gives t = 0.5 and a scale of 0.85; beyond
        // either end the scale stops changing.
        float t = Math.Clamp((Screen.Aspect - baseAspectRatio) / (endAspectRatio - baseAspectRatio), 0, 1);
        this.Scaled(float.Lerp(baseScale, endScale, t));
    }
}
