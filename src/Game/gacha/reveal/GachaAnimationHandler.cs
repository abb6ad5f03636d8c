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
    public float showNextCooldown = 0.6f;

    Item[] currentRewards = [];
    int currentRewardIndex = -1;
    bool showedAllRewards;
    float showNextElapsed = 1;

    /// <summary>Null outside the hub.</summary>
    public static GachaAnimationHandler? Instance => Singleton.Find<GachaAnimationHandler>();

    public bool FinishedShowingSingleReward => currentRewards.Length == 1 && currentRewardIndex >= 0;
    public bool FinishedShowing10Rewards =>
        currentRewards.Length == TenPull && currentRewardIndex >= TenPull - 1;
    public bool IsShowingRewardsSummary => currentRewards.Length == TenPull && showedAllRewards;

    public void PlayGachaAnimation(Item[] items)
    {
        skipButton.Node.Active = true;
        LightSkipButton();
        (currentRewards, currentRewardIndex, showedAllRewards) = (items, -1, false);
        BindContinue(ShowNext);
        rewardUI.PreparePictures(items);

        int best = Math.Max(3, items.Max(item => item.rarity));
        if (best > 5)
        {
            Log.Error($"Invalid rarity: {best}");
            OfferContinue();
            return;
        }
        gachaContinueButton.Node.Active = false;
        cinematic.Play(glowColorOfRarity(best), grand: best == 5);
    }

    public void PlayGachaTheme()
    {
        AudioManager.Instance.InitializeGachaMusic(FMODEvents.Instance.gachaTheme);
        AudioManager.Instance.SetGachaMusicParameter(AudioManager.GachaVolume, 1);
    }

    /// <summary>The button is in sight even when its light has faded, so every press skips, as Esc does.</summary>
    public void SkipButtonPressed()
    {
        Skip();
        HideSkipButton();
    }

    public void Skip()
    {
        cinematic.Rewind();
        OfferContinue();
        if (currentRewards.Length == TenPull)
        {
            // Straight to the spread, however soon after a card.
            showNextElapsed = showNextCooldown;
            ShowAllRewards();
        }
        else
            // The cooldown may swallow this step, and then only the continue button leads on.
            ShowNext();
    }

    public void ShowNext()
    {
        if (!TryTakeStep())
            return;
        if (FinishedShowingSingleReward || IsShowingRewardsSummary)
            GoBackToBannerPanel();
        else if (FinishedShowing10Rewards)
        {
            // The spread is part of this same step.
            showNextElapsed = showNextCooldown;
            ShowAllRewards();
        }
        else
            rewardUI.ShowSingleReward(currentRewards[++currentRewardIndex]);
    }

    public void ShowAllRewards()
    {
        HideSkipButton();
        if (!TryTakeStep())
            return;
        rewardUI.ShowAllRewards(currentRewards);
        showedAllRewards = true;
    }

    public void GoBackToBannerPanel()
    {
        HideSkipButton();
        rewardUI.Hide();
        GachaManager.Instance!.bannerUI.ShowBanner();
        AudioManager.Instance.SetBackgroundMusicParameter(AudioManager.BackgroundVolume, 1);
        AudioManager.Instance.SetGachaMusicParameter(AudioManager.GachaVolume, 0);
    }

    /// <summary>Shows one item that was won outside a pull.</summary>
    public void ShowSingleReward(Item item)
    {
        BindContinue(rewardUI.Hide);
        OfferContinue();
        rewardUI.Node.Active = true;
        rewardUI.ShowSingleReward(item);
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFirstFrame()
    {
        GachaManager.Instance!.OnGachaPulled += PlayGachaAnimation;
        skipButton.Clicked += SkipButtonPressed;
        cinematic.MusicCued += PlayGachaTheme;
        cinematic.Arrived += OfferContinue;
        rewardUI.Closed += () => gachaContinueButton.Node.Active = false;
    }

    protected override void OnFrame() => showNextElapsed += Time.Delta;

    protected override void OnDestroy() => GachaManager.Instance?.OnGachaPulled -= PlayGachaAnimation;

    /// <summary>Brings up the reward view, unless the last step was only a moment ago.</summary>
    bool TryTakeStep()
    {
        if (showNextElapsed < showNextCooldown)
            return false;
        showNextElapsed = 0;
        cinematic.Node.Active = false;
        rewardUI.Node.Active = true;
        return true;
    }

    void BindContinue(Action action)
    {
        gachaContinueButton.RemoveClickListeners();
        gachaContinueButton.Clicked += action;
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
