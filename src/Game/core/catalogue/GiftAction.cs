/*
 * Lets a gift set off an effect, such as paying stellar jades.
 */
namespace ZestyRoamer;

/// <summary>Something that a character does on receiving a gift.</summary>
public abstract class GiftAction : Asset
{
    public abstract void Execute();
}

public sealed class ReturnJadeAction : GiftAction
{
    public int returnAmount;

    public override void Execute()
    {
        Log.Info($"Returned {returnAmount} stellar jades to the player");
        MoneyManager.Instance.Add(CurrencyType.StellarJade, returnAmount);
        // Must come before the load, which normally replaces the live record with the file's and
        // would bring back the state before the payment.
        DataPersistenceManager.instance.SaveToLocal();
        DataPersistenceManager.instance.LoadFromLocal();
    }
}
