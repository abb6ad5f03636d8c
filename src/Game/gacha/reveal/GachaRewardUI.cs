/*
 * Shows rewards, and fades itself out when told to. ShowSingleReward fills in the picture and info
 * card, then starts the entrance at once, or plays the star burst first and starts the entrance
 * from its completion action. ShowAllRewards deals the items to the cards, which run their own
 * flights. The entrance, Hide and ClearCover share the black cover, and each kills its tweens
 * before setting it anew. Hide leaves the cover opaque, and OnEnable clears it when the view is
 * next activated.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The reward view: one item on its own, or the spread of ten.</summary>
public sealed class GachaRewardUI : Component
{
    const float SmallPicture = 200;
    const float LargePicture = 350;

    public required Node singleRewardPanel;
    public required Node allRewardsPanel;
    public required Node blackCover;
    public required GachaFiveStarIndicator fiveStarIndicator;
    public required Aura auraAnimator;
    public required Func<int, Color> auraColorOfRarity;
    public required Image rewardSprite;
    public required Node lightconeSingleRewardUI;
    public required Image lightconeSprite;
    public required Node infoCardRect;
    public required Image elementalImage;
    public required Label rewardName;
    public required Label rewardDescription;
    public required StarRating starsToShow;
    public required RewardCard[] rewardCards;
    public float startX = -150;
    public float endX = -200;
    public float fadeTime = 0.5f;
    public float moveTime = 0.5f;

    /// <summary>The view has faded out and is gone.</summary>
    public event Action? Closed;

    /// <summary>
    /// An undefined element gives null, which makes ShowInfoCard hide the badge.
    /// </summary>
    public static Sprite? GetElementalSprite(ElementalType element) =>
        Enum.IsDefined(element) ? Art("ui/elements#" + element.ToString().ToLowerInvariant()) : null;

    public static Sprite? GetCardSprite(int rarity)
    {
        if (rarity is >= 3 and <= 5)
            return Art($"reveal/tickets#stars-{rarity}");
        Log.Warn($"Invalid rarity: {rarity}");
        return null;
    }

    /// <summary>Has all that these items will show made ready in the background.</summary>
    public void PreparePictures(Item[] items)
    {
        // Distinct spares repeated items a second round. The sizes follow those used on showing,
        // with the first card's width standing for all ten.
        foreach (var item in items.Distinct())
        {
            item.splashArt?.Prepare(PictureSize(item));
            BadgeOf(item)?.Prepare(elementalImage.Node.Size.X);
            GetCardSprite(item.rarity)?.Prepare(rewardCards[0].Node.Size.X);
            if (StarBurstPathOf(item) is { } path)
                fiveStarIndicator.Prepare(path);
        }
        Screen.Prepare(Node);
    }

    // A five-star is the rarest moment of the game, and it sounds bigger than any other card.
    readonly SoundEvent goldenRewardAppear = Content.Get<SoundEvent>("sounds/goldenRewardAppear");

    public void ShowSingleReward(Item item)
    {
        auraAnimator.Tint(auraColorOfRarity(item.rarity));
        (singleRewardPanel.Active, allRewardsPanel.Active) = (true, false);
        ShowPicture(item);
        ShowInfoCard(item);

        // Whatever the previous item left unfinished must not break in on this one.
        fiveStarIndicator.Hide();
        // A fade begun by Hide would end by switching the whole view off. The cover also lies over
        // the star burst, so it has to be clear before the burst plays.
        ClearCover();
        if (StarBurstPathOf(item) is { } path)
            fiveStarIndicator.Show(path, () => PlayAnimationSingleReward(goldenRewardAppear));
        else
            PlayAnimationSingleReward(FMODEvents.Instance.gachaRewardAppear);
    }

    public void ShowAllRewards(Item[] items)
    {
        // A burst left running would end by starting the single item's entrance, with its sound
        // and black cover, over the spread.
        fiveStarIndicator.Hide();
        (singleRewardPanel.Active, allRewardsPanel.Active) = (false, true);
        // Zip stops at the shorter side, so cards beyond the last item are not dealt.
        foreach (var (card, item) in rewardCards.Zip(items))
            card.Deal(item);
    }

    public void Hide()
    {
        // The star burst would end in an entrance, which lifts the cover again.
        fiveStarIndicator.StopRoutines();
        // An entrance may still be fading the cover out, which would work against the fade to
        // black.
        blackCover.KillTweens();
        blackCover
            .FadeTo(1, 0.2f)
            .OnComplete(() =>
            {
                // The panels go once the cover is fully black, so they are not seen to vanish.
                // Closed comes last, when the view is already inactive.
                singleRewardPanel.Active = allRewardsPanel.Active = Node.Active = false;
                Closed?.Invoke();
            });
    }

    protected override void OnEnable() => ClearCover();

    /// <summary>
    /// A light cone gets 200 whatever its rarity, as does any three-star; a four-star character
    /// gets 350.
    /// </summary>
    static float PictureSize(Item item) =>
        item is Lightcone or { rarity: 3 } or { itemType: ItemType.GoldenTrash }
            ? SmallPicture
            : LargePicture;

    /// <summary>
    /// The arms are tried in order, so rarity comes first: a four-star character gives null and
    /// enters without a burst, while a five-star one gives its path.
    /// </summary>
    static AeonPath? StarBurstPathOf(Item item) =>
        item switch
        {
            { rarity: not 5 } => null,
            Character character => character.path,
            Lightcone lightcone => lightcone.path,
            { itemType: ItemType.GoldenTrash } => AeonPath.Trash,
            _ => null,
        };

    static Sprite? BadgeOf(Item item) =>
        item switch
        {
            Character character => GetElementalSprite(character.elementalType),
            Lightcone lightcone => AssetsManager.Instance.GetPathIconSprite(lightcone.path),
            _ => null,
        };

    /// <summary>
    /// For a light cone the reward sprite is emptied but not deactivated, because the framed cone
    /// is its child and takes its scale from it during the entrance.
    /// </summary>
    void ShowPicture(Item item)
    {
        rewardSprite.Sized(PictureSize(item));
        lightconeSingleRewardUI.Active = item is Lightcone;
        rewardSprite.Sprite = item is Lightcone ? null : item.splashArt;
        lightconeSprite.Sprite = item is Lightcone ? item.splashArt : null;
    }

    void ShowInfoCard(Item item)
    {
        elementalImage.Sprite = BadgeOf(item);
        elementalImage.Node.Active = elementalImage.Sprite != null;
        rewardName.Text = item.itemName;
        // The cast gives null for anything but a character, so those items, and a character
        // without a description, fall back to the item's own.
        rewardDescription.Text = (item as Character)?.characterDescription ?? item.itemDescription;
        starsToShow.Show(item.rarity);

        float nameWidth = rewardName.PreferredSize.X;
        // The 100 matches the name's insets of 50 on either side. A name 120 wide gives a card of
        // 220, one of 30 is held at 150, and one of 300 at 350.
        infoCardRect.Size = infoCardRect.Size with { X = Math.Clamp(nameWidth + 100, 150, 350) };
        // Half the difference between the text and its label: nothing when the card fits the name.
        // A name 30 wide in a 150 card has a label of 50, which shifts the description by -10.
        rewardDescription.Node.X = (nameWidth - rewardName.Node.Size.X) / 2;
    }

    /// <summary>
    /// Runs at once or as the star burst's completion action. All the tweens start together and are
    /// staggered by their delays alone.
    /// </summary>
    void PlayAnimationSingleReward(SoundEvent appear)
    {
        AudioManager.Instance.PlayOneShot(appear);
        auraAnimator.Restart();

        blackCover.KillTweens();
        blackCover.Faded(1).FadeTo(0, 0.6f);

        rewardSprite.KillTweens();
        rewardSprite.Scaled(2).ScaleTo(1, 0.8f).Eased(Ease.InOutExpo);

        // Killing first also drops delayed tweens of the previous item. With the default times the
        // card slides from 0.2 to 0.7 seconds and fades in from 0.4 to 0.9.
        infoCardRect.KillTweens();
        infoCardRect.Faded(0).FadeTo(1, fadeTime).Eased(Ease.InCubic).Delayed(0.4f);
        infoCardRect.X = startX;
        infoCardRect.MoveXTo(endX, moveTime).Eased(Ease.OutQuint).Delayed(0.2f);
    }

    void ClearCover()
    {
        blackCover.KillTweens();
        blackCover.Alpha = 0;
    }
}
