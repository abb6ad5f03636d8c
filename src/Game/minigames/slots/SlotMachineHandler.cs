using ZestyRoamer.Gacha;

namespace ZestyRoamer.Minigames;

/// <summary>Takes the price of a roll, draws its tier, and runs the light round the covers until it stops there.</summary>
public sealed partial class SlotMachineHandler : Component
{
    public required SlotMachineReward[] slotMachineRewards;

    /// <summary>Tier 1 first. The light runs round as many as there are; the layout lights them on <see cref="Lit"/>.</summary>
    public required Graphic[] rewardTierCovers;
    public required int stellarJadeRequired;

    /// <summary>The layout binds it to the wallet.</summary>
    public required Label currentStellarJadeText;
    public required PomPomSlotMachine pompom;
    public required QingqueSlotMachine qingque;
    public required Button rollButton;
    public int lightUpCount = 30;

    /// <summary>Seconds that the light rests on its first cover.</summary>
    public float initialSpeed = 0.1f;
    public float slowdownFactor = 1.05f;

    Routine? chase;
    int? tierOwed;

    public bool isRolling => tierOwed != null;

    public event Action? Refused;

    /// <summary>The draw fell where no prize is left to give, so the roll was not charged.</summary>
    public event Action? CannotPay;
    public event Action? Started;

    /// <summary>The light has moved to the cover with that index.</summary>
    public event Action<int>? Lit;

    /// <summary>The light has stopped for good, and the hosts react.</summary>
    public event Action? Landed;
    public event Action? Paid;

    public void Roll()
    {
        if (isRolling)
            return;
        // Drawn before the price is taken, so that a roll which could pay nothing costs nothing.
        if (TierAt(Rng.Value) is not { } tier || !PrizesOnOffer(tier).Any())
        {
            Log.Warn("The slot machine drew no prize it could pay; the roll is not charged");
            CannotPay?.Invoke();
            return;
        }
        if (!MoneyManager.Instance.Consume(new Currency(CurrencyType.StellarJade, stellarJadeRequired)))
        {
            Log.Info("Not enough stellar jade for slot machine");
            Refused?.Invoke();
            return;
        }
        qingque.React(QingqueDialogue.PlayerRoll, EmotionType.Normal);
        Log.Info("Obtained reward of tier: " + tier);
        tierOwed = tier;
        chase = Run(ChaseTo(tier));
    }

    /// <summary>The tier that a draw from 0 to 1 wins; null when the odds do not reach that far.</summary>
    public int? TierAt(float draw)
    {
        float sum = 0;
        foreach (var (tier, rate) in slotMachineRewards.OrderBy(entry => entry.tier))
        {
            sum += rate;
            if (draw * 100 <= sum)
                return tier;
        }
        return null;
    }

    protected override void OnEnable()
    {
        Run(Greet());
        Run(Chatter());
    }

    protected override void OnFrame()
    {
        // The save is written before the scene goes, so the prize cannot wait for OnDisable.
        if (SceneLoader.Instance.IsChangingScene)
            PayWhatIsOwed();
    }

    protected override void OnDisable()
    {
        if (Scenes.Current is { IsShown: true })
            PayWhatIsOwed();
    }

    // A scene hears of the quit before the save manager does.
    protected override void OnQuit() => PayWhatIsOwed();

    IEnumerable<Wait> Greet()
    {
        yield return Wait.Seconds(2);
        qingque.Talk(QingqueDialogue.Normal);
    }

    IEnumerable<Wait> Chatter()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(6, 10));
            qingque.Talk(QingqueDialogue.Normal);
            // Small talk must not wipe the face that she pulls at a prize.
            if (!isRolling)
                qingque.ShowEmotion(EmotionType.Normal);
        }
    }

    IEnumerable<Wait> ChaseTo(int tier)
    {
        Started?.Invoke();
        float rest = initialSpeed;
        for (int step = 0; ; step++, rest *= slowdownFactor)
        {
            int cover = step % rewardTierCovers.Length;
            Light(cover);
            if (step >= lightUpCount && cover == tier - 1)
                break;
            yield return Wait.Seconds(rest);
        }
        yield return Wait.Seconds(1);

        pompom.HandsUpYay();
        ReactTo(tier);
        Landed?.Invoke();
        yield return Wait.Seconds(2.5f);
        PayWhatIsOwed();
    }

    void Light(int cover)
    {
        switch (cover)
        {
            case 0:
                pompom.LookUp();
                AudioManager.Instance.PlayOneShot(FMODEvents.Instance.slotMachine_1);
                break;
            case 1:
                pompom.LookMiddle();
                AudioManager.Instance.PlayOneShot(FMODEvents.Instance.slotMachine_2);
                break;
            case 2:
                pompom.LookDown();
                AudioManager.Instance.PlayOneShot(FMODEvents.Instance.slotMachine_3);
                break;
            default:
                Log.Warn("Invalid tier");
                return;
        }
        Lit?.Invoke(cover);
    }

    // The prizes come out of her own pocket: the better the player does, the worse she takes it.
    void ReactTo(int tier)
    {
        if (tier == 1)
            qingque.React(QingqueDialogue.Sad, EmotionType.Sad);
        else if (tier == 2)
            qingque.React(QingqueDialogue.Surprised, EmotionType.Surprised);
        else if (tier == 3)
            qingque.React(QingqueDialogue.Happy, EmotionType.Happy);
    }

    void PayWhatIsOwed()
    {
        if (tierOwed is not { } tier)
            return;
        tierOwed = null;
        chase?.Stop();
        qingque.ShowEmotion(EmotionType.Normal);
        GetRewardForTier(tier);
        Paid?.Invoke();
    }
}
