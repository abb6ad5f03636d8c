/*
 * Plays the flash and drops the print over a dimmed screen, then fades the dimming away on cancel.
 */
namespace TapirFramework.Social;

/// <summary>The flash, and the print that drops out of it.</summary>
public sealed class PhotoEffect : Component
{
    public required Node flash;
    public required Node dim;
    public required Node print;

    public void TakeScreenshot()
    {
        // A fade left running by CancelScreenshot would otherwise drag the new dimming back to
        // zero.
        dim.KillTweens();
        dim.Alpha = 1;
        flash.Faded(1).FadeTo(0, 0.45f);
        print.Scaled(1.7f).ScaleTo(1, 0.5f).Eased(Ease.OutQuint);
        print.Rotated(0).RotateTo(-2.5f, 0.6f).Eased(Ease.OutBack);
    }

    public void CancelScreenshot() => dim.FadeTo(0, 0.2f);
}
