namespace ZestyRoamer.Gacha;

public static class LightconeFrame
{
    /// <summary>A light cone's picture, that wide, in its pearl and gold frame.</summary>
    public static Node Around(Image picture, float width, bool gleams = false)
    {
        float unit = width / 300;
        return new Node("LightconeUI").With(
            picture.Sized(width, 420 * unit),
            gleams ? Shine.Over(width, 420 * unit, pause: 2.5f) : null,
            Ui.Picture(Art("reveal/cone-frame"), 340 * unit, 460 * unit)
        );
    }
}
