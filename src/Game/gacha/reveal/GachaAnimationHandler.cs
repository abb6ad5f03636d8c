namespace ZestyRoamer.Gacha;

/// <summary>Leads from a paid pull through the cinematic, the cards and the spread back to the banner.</summary>
public sealed class GachaAnimationHandler : Component
{
    const int TenPull = 10;
    const float SkipFadeTime = 0.2f;
    const float SkipLitTime = 3;

    public required Cinematic cinematic;
    public required GachaRewardUI rewardUI;
    public required Button gachaContinueButton;
    public required Button skipButton;

    /// <summary>The skip button's lit face, which draws the eye to it as a reveal begins.</summary>
    public required Node skipCanvasGroup;
    public required Func<int, Color> glowColorOfRarity;

    /// <summary>Presses that come sooner after the last step are ignored.</summary>
    public float showNextCooldown = 0.6f;

    Item[] currentRewards = [];
    int currentRewardIndex = -1;
    bool showedAllRewards;
    double lastStepAt = double.NegativeInfinity;
    bool lastStepSkipped;

    /// <summary>Null outside the hub.</summary>
    public static GachaAnimationHandler? Instance => Singleton.Find<GachaAnimationHandler>();

    public bool FinishedShowingSingleReward => currentRewards.Length == 1 && currentRewardIndex >= 0;
    public bool FinishedShowing10Rewards =>
        currentRewards.Length == TenPull && currentRewardIndex >= TenPull - 1;
    public bool IsShowingRewardsSummary => currentRewards.Length == TenPull && showedAllRewards;

    bool CoolingDown => Time.Elapsed - lastStepAt < showNextCooldown;

    /// <summary>Starts afresh, whatever the last reveal was left at.</summary>
    public void PlayGachaAnimation(Item[] items)
    {
        StopRoutines();
        gachaContinueButton.RemoveClickListeners();
        (currentRewards, currentRewardIndex, showedAllRewards) = (items, -1, false);
        skipButton.Node.Active = true;
        LightSkipButton();
        rewardUI.PreparePictures(items);

        int best = Math.Max(3, items.Max(item => item.rarity));
        if (best > 5)
        {
            Log.Error($"Invalid rarity: {best}");
            OfferContinue();
        }
        else
        {
            // The film offers the continue button when it arrives.
            gachaContinueButton.Node.Active = false;
            cinematic.Play(glowColorOfRarity(best), grand: best == 5);
        }
        Run(Reveal(items));
    }

    public void PlayGachaTheme()
    {
        AudioManager.Instance.InitializeGachaMusic(FMODEvents.Instance.gachaTheme);
        AudioManager.Instance.SetGachaMusicParameter(AudioManager.GachaVolume, 1);
    }

    /// <summary>Shows one item that was won outside a pull.</summary>
    public void ShowSingleReward(Item item)
    {
        StopRoutines();
        gachaContinueButton.RemoveClickListeners();
        gachaContinueButton.Clicked += rewardUI.Hide;
        OfferContinue();
        rewardUI.Node.Active = true;
        rewardUI.ShowSingleReward(item);
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFirstFrame()
    {
        GachaManager.Instance!.OnGachaPulled += PlayGachaAnimation;
        cinematic.MusicCued += PlayGachaTheme;
        cinematic.Arrived += OfferContinue;
        rewardUI.Closed += () => gachaContinueButton.Node.Active = false;
    }

    protected override void OnDestroy() => GachaManager.Instance?.OnGachaPulled -= PlayGachaAnimation;

    // A card a step; a skip turns all of a ten-pull's cards at once.
    IEnumerable<Wait> Reveal(Item[] items)
    {
        bool tenPull = items.Length == TenPull;
        while (currentRewardIndex < items.Length - 1)
        {
            foreach (var wait in NextStep())
                yield return wait;
            if (tenPull && lastStepSkipped)
                break;
            rewardUI.ShowSingleReward(items[++currentRewardIndex]);
        }
        if (tenPull)
        {
            // The step after the tenth card brings the spread, unless a skip already has.
            if (!lastStepSkipped)
                foreach (var wait in NextStep())
                    yield return wait;
            HideSkipButton();
            rewardUI.ShowAllRewards(items);
            showedAllRewards = true;
        }
        foreach (var wait in NextStep())
            yield return wait;
        GoBackToBannerPanel();
    }

    /// <summary>Until a press of continue, or of Skip, that comes after the cooldown; a ten-pull's skip never waits.</summary>
    IEnumerable<Wait> NextStep()
    {
        do
        {
            var press = Wait.ForClick(gachaContinueButton, skipButton);
            yield return press;
            lastStepSkipped = press.ClickedButton == skipButton;
            if (lastStepSkipped)
                StopFilm();
        } while (CoolingDown && !(lastStepSkipped && currentRewards.Length == TenPull));
        lastStepAt = Time.Elapsed;
        cinematic.Node.Active = false;
        rewardUI.Node.Active = true;
    }

    // The skip button is in sight even when its light has faded, so every press skips, as Esc does.
    void StopFilm()
    {
        cinematic.Rewind();
        OfferContinue();
        HideSkipButton();
    }

    void GoBackToBannerPanel()
    {
        HideSkipButton();
        rewardUI.Hide();
        GachaManager.Instance!.bannerUI.ShowBanner();
        AudioManager.Instance.SetBackgroundMusicParameter(AudioManager.BackgroundVolume, 1);
        AudioManager.Instance.SetGachaMusicParameter(AudioManager.GachaVolume, 0);
    }

    void OfferContinue() => gachaContinueButton.Node.Active = true;

    void LightSkipButton()
    {
        skipCanvasGroup.KillTweens();
        skipCanvasGroup.FadeTo(1, SkipFadeTime);
        skipCanvasGroup.FadeTo(0, SkipFadeTime).Delayed(SkipLitTime);
    }

    void HideSkipButton()
    {
        skipCanvasGroup.KillTweens();
        skipCanvasGroup.Alpha = 0;
        skipButton.Node.Active = false;
    }
}
