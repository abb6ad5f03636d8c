using TapirFramework.Auth;

namespace ZestyRoamer.Store;

/// <summary>
/// While shown, counts the signed-in player's coins again every few seconds until they are known, so that coins
/// that could not be counted appear as soon as the coin service answers again.
/// </summary>
public sealed class CoinRecount : Component
{
    const float Pause = 5;

    protected override void OnEnable() => Run(Recount());

    static IEnumerable<Wait> Recount()
    {
        while (true)
        {
            var coins = CreditManager.Instance;
            if (SupabaseManager.Instance.IsSingedIn() && !coins.IsBalanceKnown)
            {
                var reading = coins.UpdateBalance(false);
                Forget(reading);
                yield return Wait.For(reading);
            }
            yield return Wait.RealSeconds(Pause);
        }
    }
}
