/*
 * Applies a skin pack to everything in the jar that shows a fruit, and restores the stored choice
 * when the manager is created. ChangeSkin also writes the choice to Prefs, where SelectStoredSkin
 * looks for it next time.
 */
namespace ZestyRoamer.Minigames;

// Which skin the fruits wear.
public sealed partial class SuikaGameManager
{
    public const string SkinKey = "CurrentSuikaSkinPack";

    public void ChangeSkin(SuikaSkinPack pack)
    {
        var selector = FruitSelector.Instance;
        currentSelectedSkin = selector.skinPack = pack;
        Prefs.SetString(SkinKey, pack.skinPackID);
        // Needs the new pack set above, and must run before the sprites below are fetched.
        selector.PrepareSprites();
        foreach (var fruit in Fruits)
            fruit.Animation.Setup(fruit.fruitIndex, fruit.Collider.IsTrigger, blinkBrieflyWhenSpawn: false);
        // Slots grow with their tier: tier 0 is drawn at 0.8 and tier 10 at 1.1.
        foreach (var (tier, slot) in fruitChart.Children.Index())
            slot.Scaled(0.8f + 0.03f * tier).Get<Image>()!.Sprite = selector.GetNormalSprite(tier);
        nextFruitImage.Sprite = selector.GetNormalSprite(selector.nextIndex);
    }

    void SelectStoredSkin()
    {
        var saves = DataPersistenceManager.instance;
        if (!saves.gameData.HasObtainedItem(SuikaSkinPack.DefaultID))
        {
            // The record has not been handed over yet, and saving without it would wipe the high scores.
            LoadData(saves.gameData);
            saves.gameData.AddItemObtained(new ObtainedItem(SuikaSkinPack.DefaultID, ItemType.SuikaSkinPack));
            saves.SaveToLocal();
        }
        // An ID that matches no pack falls back to the skin the manager was built with.
        string stored = Prefs.GetString(SkinKey, SuikaSkinPack.DefaultID);
        ChangeSkin(
            AssetsManager.Instance.suikaSkinPacks.Find(pack => pack.skinPackID == stored)
                ?? currentSelectedSkin
        );
    }
}
