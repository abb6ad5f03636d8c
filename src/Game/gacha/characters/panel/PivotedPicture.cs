namespace ZestyRoamer.Gacha;

static class PivotedPicture
{
    /// <summary>Shows a sprite with its point of interest on the image's anchor.</summary>
    public static void ShowAboutPivot(this Image image, Sprite? sprite) =>
        image.Pivoted(Utils.GetSpritePivot(sprite)).At(0, 0).Sprite = sprite;
}
