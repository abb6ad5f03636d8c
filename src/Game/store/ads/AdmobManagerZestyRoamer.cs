/*
 * Turns a finished ad into its payment. The base class calls EarnAdReward when a rewarded ad pays
 * out or an interstitial closes; the unit's name, and for the minigame unit the game now running,
 * decide what is given. Pay credits the jade and saves at once, and all jade given here goes
 * through it. The interstitial unit matches no branch, so closing one pays nothing.
 */
using TapirFramework.GoogleAdmob;
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Store;

/// <summary>What the game pays for a watched ad.</summary>
public sealed class AdmobManagerZestyRoamer : AdMobManager
{
    public const string FreeJadeUnit = "reward_watch_for_rolls";
    public const string MinigameUnit = "reward_watch_for_double_jades";
    public const string VariantBannerUnit = "inter_variant_banner";
    public const int FreeJade = 4000;

    public override void EarnAdReward(AdMobUnit unit)
    {
        if (unit.adUnitName == FreeJadeUnit)
            Pay(FreeJade, $"{FreeJade} jades");
        else if (unit.adUnitName == MinigameUnit && SuikaGameManager.Instance is { } fruitJar)
        {
            fruitJar.scorePaidByAd = true;
            Pay(fruitJar.currentScore, "Suika — full run score as jade");
        }
        else if (unit.adUnitName == MinigameUnit && Scenes.CurrentName == MazeScene.Name)
            RewardMazeRun(PacmanGameManager.Instance);
    }

    /// <summary>
    /// A run that has ended earns jade, while one still going gets its player back instead. The
    /// watchedAds flag is cleared either way.
    /// </summary>
    static void RewardMazeRun(PacmanGameManager maze)
    {
        if (maze.HasEnded)
        {
            maze.wachtedAdsForDoubleJade = true;
            Pay(maze.GetJadeRewardAmount(), "Pacman — bonus jade (ad reward, same as level payout)");
        }
        else
        {
            Log.Info("Respawning player");
            maze.Respawn();
        }
        maze.watchedAds = false;
    }

    static void Pay(int jade, string reason)
    {
        Log.Info("EarnAdReward: " + reason);
        MoneyManager.Instance.Add(CurrencyType.StellarJade, jade);
        DataPersistenceManager.instance.SaveToLocal();
    }
}
