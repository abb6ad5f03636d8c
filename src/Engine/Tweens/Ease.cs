/*
 * Bends a tween's straight progress into a curve. Several ease-outs and in-outs have no formula of
 * their own: Reversed and Mirrored call At again with the matching ease-in, so a change to that
 * ease-in changes them too.
 */
namespace ZestyRoamer.Engine;

/// <summary>
/// The first member is the default value, so a Tween that is never given an ease runs on OutQuad;
/// keep it first.
/// </summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuint,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/>, which is held between 0 and 1.</summary>
    public static float At(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.InOutQuad => Mirrored(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.InOutCubic => Mirrored(Ease.InCubic, t),
            Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => Reversed(Ease.InExpo, t),
            Ease.InOutExpo => Mirrored(Ease.InExpo, t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InOutBack => Mirrored(Ease.InBack, t),
            _ => t,
        };

    /// <summary>
    /// InQuad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Reversed(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// InQuad at 0.75 gives 1 - 0.25 / 2 = 0.875; both halves meet at 0.5.
    /// </summary>
    static float Mirrored(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;
}
