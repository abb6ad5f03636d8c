/*
 * Holds the controls of one shop cell and fills in the pack's title and fruit pictures. The shop
 * that spawns the cell wires its buttons and decides which of them show.
 */
namespace ZestyRoamer.Minigames;

/// <summary>One pack's cell in the skin shop.</summary>
public sealed class FruitSkinButton : Component
{
    public required Button purchaseButton;
    public required Button selectButton;
    public required Node selectedText;
    public required Node fruitsHolder;
    public required Label title;
    public required ParticleEmitter sparkles;
    public SuikaSkinPack skinPack = null!;

    public void Setup(SuikaSkinPack pack)
    {
        skinPack = pack;
        title.Text = pack.title;
        SpawnFruitSprites();
    }

    public void SpawnFruitSprites()
    {
        // Zip stops at the shorter side, so skins beyond the last slot are not shown.
        foreach (var (slot, skin) in fruitsHolder.Children.Zip(skinPack.fruitSkins))
            slot.Get<Image>()!.Sprite = skin.normalSprite;
    }
}
