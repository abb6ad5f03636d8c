/*
 * Draws the banner while it is being made, from the same parts as a real one. Prompt and
 * PictureButton are called first, as the creator needs their nodes; Build then sets the finished
 * creator's button into the poster and subscribes to its events. Opened fills in what comes from
 * the chosen banner, the name field's changes feed the title, and a new framing sets off the
 * sparkles.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Store;

/// <summary>The banner in the making, built at the real banner's size and from its parts.</summary>
static class PosterLayout
{
    const float Height = 318;
    const float ArtSize = 286;
    /// <summary>
    /// 286 / 800 = 0.3575, the factor that brings the full-size picture button down to the poster's
    /// art. Prompt divides by it to cancel it out: drawn 286 wide, it is enlarged to 800 and ends
    /// up at 286 again.
    /// </summary>
    const float ArtScale = ArtSize / BotCreateUI.TrueToFrameWidth;

    /// <summary>What stands in for the picture until there is one.</summary>
    public static Node Prompt() =>
        new Box(Theme.Panel.WithAlpha(0.35f), 14)
            .Sized(ArtSize)
            .Scaled(1 / ArtScale)
            .Node.With(
                Ui.Picture(Art("creator/guides#dashes"), ArtSize).Having(new GlowImage()),
                Ui.Picture(Art("creator/snapshots"), 170, 140).At(0, 34),
                Ui.Title("Your picture goes here", 20).At(0, -56)
            );

    /// <summary>
    /// Sized at 800 and then scaled, since ExtractAvatarData works from the unscaled width. The
    /// framed part takes up half that width on the sheet: 400, just the canvas. Sized at 286 it
    /// would fill only 143, with more of the picture around it.
    /// </summary>
    public static Button PictureButton(Node prompt, Image preview) =>
        Ui.Tappable(
                new Node("Art")
                    .Sized(BotCreateUI.TrueToFrameWidth)
                    .With(prompt, Ui.Layer("Window", preview).Clipped())
            )
            .Named("Poster picture")
            .Scaled(ArtScale);

    public static Node Build(BotCreateUI creator)
    {
        var backdrop = Ui.Picture(null, 430, Height);
        var kind = Ui.Tag("Character Warp", size: 13);
        var title = Ui.Title("", 26).Aligned(Anchor.Left).Sized(205, 96);
        var hero = Ui.Title("", 17);
        // Zip below stops at the shorter side: a fourth item finds no slot, and with two items the
        // third slot is left as it was.
        Image[] company = [.. Enumerable.Range(0, 3).Select(_ => Ui.Picture(null, 180))];
        var sparkles = Ui.Sparkles();
        title.Wraps = true;

        void ShowName(string name) =>
            (title.Text, title.Color) =
                name == "" ? ("Your banner's name", Theme.InkSoft.WithAlpha(0.45f)) : (name, Theme.Ink);
        // Called once by hand, because Changed has not fired yet and the title would start out
        // blank.
        ShowName("");
        creator.BannerName.Changed += ShowName;
        creator.Opened += banner =>
        {
            (backdrop.Sprite, kind.Color) = (banner.backdrop, banner.bannerColorTheme);
            // Open raises the event only for a banner whose five-star is not null.
            hero.Text = banner.rateUpFiveStar!.itemName;
            foreach (var (slot, item) in company.Zip(banner.rateUpFourStar))
                slot.ShowAboutPivot(item.splashArt);
        };
        creator.PreviewChanged += framing =>
        {
            // Null means the picture was emptied, which is no occasion for sparkles.
            if (framing != null)
                sparkles.Play();
        };

        return new Node("Poster")
            .Sized(652, Height)
            .With(
                backdrop.Anchored(Anchor.Right),
                Ui.Picture(Art("banners/card"), 290, Height).Anchored(Anchor.Left),
                creator.uploadSplashArtButton.At(160, 0),
                kind.Anchored(Anchor.TopLeft, -7, 13),
                title.Anchored(Anchor.TopLeft, 20, 50),
                BannerLayout.Slots(company, stars: 4),
                BannerLayout.NamePlate(hero).Anchored(Anchor.BottomLeft, 250, 12),
                sparkles.At(160, 0)
            );
    }
}
