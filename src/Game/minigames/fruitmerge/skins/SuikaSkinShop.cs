/*
 * Fills the shop with a cell for each skin pack, takes payment, and changes the skin in use.
 * Ownership is read from the save and the selection from the current game manager; RefreshSkins
 * turns both into what each cell shows, so it has to run after either changes. Opening and closing
 * only toggle the two nodes, and the cells stay as they are.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Sells skin packs and lets the player pick among those owned.</summary>
public sealed class SuikaSkinShop : Component
{
    public required Node skinsHolder;
    public required Func<FruitSkinButton> cellTemplate;
    public readonly List<FruitSkinButton> spawnedSkinButtons = [];
    public required Node backgroundDim;
    public required Node shopPanel;
    public required Label currentStellarJade;

    static GameData Save => DataPersistenceManager.instance.gameData;

    public void Open() => backgroundDim.Active = shopPanel.Active = true;

    public void Close() => backgroundDim.Active = shopPanel.Active = false;

    public void PurchaseSkinPack(SuikaSkinPack pack)
    {
        // Consume reports whether the price was paid; on false nothing is granted or logged as a
        // sale, and the balance shakes instead.
        if (!MoneyManager.Instance.Consume(pack.price))
        {
            Log.Info("Not enough money to buy: " + pack);
            currentStellarJade.Node.Parent!.ShakePosition(0.4f, strength: 5, vibrato: 20).Unscaled();
            return;
        }
        // The item goes into the save before the refresh, which reads ownership from there and
        // would otherwise still show the price.
        Save.AddItemObtained(new ObtainedItem(pack.skinPackID, ItemType.SuikaSkinPack));
        RefreshSkins();
        // Find gives null when no cell shows this pack, and then the sparkles are skipped.
        spawnedSkinButtons.Find(cell => cell.skinPack == pack)?.sparkles.Play();
        AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
        Device.Analytics.LogAppEvent(
            "suika_skin_purchased",
            1,
            pack.skinPackID,
            "Player purchased a suika fruit skin"
        );
        Log.Info("Successfully purchased: " + pack);
    }

    public void RefreshSkins()
    {
        foreach (var cell in spawnedSkinButtons)
        {
            bool owned = Save.HasObtainedItem(cell.skinPack.skinPackID);
            bool selected = cell.skinPack == SuikaGameManager.Current.currentSelectedSkin;
            // An unowned pack shows its price even if it is the selected one; an owned pack shows
            // either Select or the selected mark.
            cell.purchaseButton.Node.Active = !owned;
            cell.selectButton.Node.Active = owned && !selected;
            cell.selectedText.Active = owned && selected;
        }
    }

    protected override void OnFirstFrame()
    {
        // Cells come first, since RefreshSkins only visits those already in spawnedSkinButtons.
        AssetsManager.Instance.suikaSkinPacks.ForEach(AddCell);
        RefreshSkins();
        Screen.Prepare(skinsHolder);
    }

    protected override void OnFrame() =>
        currentStellarJade.SetNumber(MoneyManager.Instance.stellarJade.amount);

    void AddCell(SuikaSkinPack pack)
    {
        var cell = skinsHolder.Add(cellTemplate());
        cell.Setup(pack);
        spawnedSkinButtons.Add(cell);
        // The handler captures this call's pack, so each button buys the pack of its own cell.
        cell.purchaseButton.Clicked += () => PurchaseSkinPack(pack);
        cell.purchaseButton.Caption().Text =
            $"{pack.price.amount} <size=30><sprite name=stellar-jade></size>";
        cell.selectButton.Clicked += () =>
        {
            SuikaGameManager.Current.ChangeSkin(pack);
            RefreshSkins();
        };
    }
}
