/*
 * Fills the banner card from a BannerData. SetBanner switches to the layer for the warp type, sets
 * texts, pictures and currency tags, and raises Shown once all is in place. For a character
 * banner, ShowCharacters first asks RestoreVariant for the variant last chosen and falls back to
 * the featured five-star. Both ways draw through ShowFeaturedArt. ShowBanner and HideBanner fade
 * the surrounding group and switch its input.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The banner panel. This half shows a banner; stepping through its variants is next door.</summary>
public sealed partial class BannerHandler : Component
{
    const float FadeTime = 0.2f;
    const float FeaturedArtSize = 260;
    const float VariantArtSize = 320;

    /// <summary>
    /// Set again with each change of art, so differently sized pictures share one position.
    /// </summary>
    static readonly Vector2 FeaturedArtPlace = new(141, 0);

    public required Node bannerCanvasGroup;
    public required Node characterUI;
    public required Node lightconeUI;
    public required Node regularUI;
    public required Image backdrop;
    public required Image fiveStarLightcone;
    public required Image[] fourStarLightcones;
    public required Image fiveStarCharacter;
    public required Image[] fourStarCharacters;
    public required Label fiveStarName;
    public required Node fiveStarPlate;
    public required Label bannerName;
    public required Label warpType;
    public required Graphic warpTypeCard;
    public required Node starRailPassTag;
    public required Node starRailSpecialPassTag;

    /// <summary>Another banner, or another variant, has taken the stage.</summary>
    public event Action<BannerData>? Shown;

    public void SetBanner(BannerData banner)
    {
        // Must come first: a restored variant sets its own index later, which this would otherwise
        // put back to 0.
        ShowIndex(0);
        characterUI.Active = banner.warpType == WarpType.CharacterWarp;
        lightconeUI.Active = banner.warpType == WarpType.LightconeWarp;
        regularUI.Active = banner.warpType == WarpType.RegularWarp;
        // A regular banner has no featured five-star to name, so the plate is hidden; the name
        // falls back to empty text when there is none.
        fiveStarPlate.Active = !regularUI.Active;
        fiveStarName.Text = banner.rateUpFiveStar?.itemName ?? "";
        backdrop.Sprite = banner.backdrop;
        // Before the variants, which bring titles of their own.
        bannerName.Text = banner.bannerName;
        if (lightconeUI.Active)
            ShowLightcones(banner);
        if (characterUI.Active)
            ShowCharacters(banner);

        warpTypeCard.Color = banner.bannerColorTheme;
        warpType.Text = Utils.SplitStringByUpperCase(banner.warpType.ToString());
        // Any other currency leaves both tags hidden.
        starRailPassTag.Active = banner.pullCurrency == CurrencyType.StarRailPass;
        starRailSpecialPassTag.Active = banner.pullCurrency == CurrencyType.StarRailSpecialPass;
        // Raised last, because listeners replay the entrance and read the banner's currency.
        Shown?.Invoke(banner);
    }

    public void SetBannerSprite(Sprite? sprite) => ShowFeaturedArt(sprite, FeaturedArtSize);

    public void HideBanner() => Fade(shown: false);

    public void ShowBanner() => Fade(shown: true);

    /// <summary>Has the banners' large pictures made ready, so that none pops in while the player browses.</summary>
    public void PreparePictures(IEnumerable<BannerData> banners)
    {
        // Pictures are prepared at the width they are shown at; the banner icon uses the larger of
        // its two sizes, 320 rather than 260. The five-star may be null, which Append passes on
        // and the ?. skips.
        foreach (var banner in banners)
        {
            banner.backdrop?.Prepare(backdrop.Node.Size.X);
            banner.bannerCharacterIcon?.Prepare(VariantArtSize);
            foreach (var item in banner.rateUpFourStar.Append(banner.rateUpFiveStar))
                item?.splashArt?.Prepare(fourStarCharacters[0].Node.Size.X);
        }
    }

    void ShowLightcones(BannerData banner)
    {
        fiveStarLightcone.Sprite = banner.rateUpFiveStar!.splashArt;
        // Zip stops at the shorter side, so four-stars beyond the number of slots are not shown.
        foreach (var (slot, item) in fourStarLightcones.Zip(banner.rateUpFourStar))
            slot.Sprite = item.splashArt;
    }

    void ShowCharacters(BannerData banner)
    {
        // Character banners need a rate-up five-star unless a variant is restored, since its
        // splash art is the fallback.
        if (!RestoreVariant(banner))
            SetBannerSprite(banner.rateUpFiveStar!.splashArt);
        foreach (var (slot, item) in fourStarCharacters.Zip(banner.rateUpFourStar))
            slot.ShowAboutPivot(item.splashArt);
        // The scale comes from the banner itself, even when the art belongs to a variant.
        fiveStarCharacter.Scaled(banner.rateUpFiveStarImageScale);
    }

    void ShowFeaturedArt(Sprite? art, float size)
    {
        fiveStarCharacter.Sized(size).Sprite = art;
        fiveStarCharacter.Node.Position = FeaturedArtPlace;
    }

    void Fade(bool shown)
    {
        // Input switches at once while the fade takes 0.2 seconds, so a card on its way out takes
        // no clicks. Running tweens are stopped first, or a quick hide after a show would have two
        // fades pulling at the same opacity.
        bannerCanvasGroup.SetInput(shown);
        bannerCanvasGroup.KillTweens();
        bannerCanvasGroup.FadeTo(shown ? 1 : 0, FadeTime);
    }
}
