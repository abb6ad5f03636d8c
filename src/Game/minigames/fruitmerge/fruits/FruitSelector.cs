namespace ZestyRoamer.Minigames;

/// <summary>The table of tiers, their sprites in the skin in use, and the draw of the next fruit.</summary>
public sealed class FruitSelector : Component
{
    public required SuikaSkinPack skinPack;
    public required FruitTemplate[] fruits;
    public required FruitTemplate[] noPhysicsFruits;
    public int highestStartingIndex = 3;
    public int nextIndex;

    public static FruitSelector Instance => Singleton.Require<FruitSelector>();

    public FruitTemplate nextFruit => noPhysicsFruits[nextIndex];

    public FruitTemplate PickRandomFirstFruit()
    {
        int tier = Rng.Index(highestStartingIndex);
        PickNextFruit();
        return noPhysicsFruits[tier];
    }

    public void PickNextFruit()
    {
        nextIndex = Rng.Index(highestStartingIndex + 2);
        SuikaGameManager.Current.UpdateNextFruitUI(
            GetNormalSprite(nextIndex),
            new Vector2(nextFruit.Tier.SpriteSize)
        );
    }

    public Sprite? GetNormalSprite(int tier) => skinPack.fruitSkins[tier].normalSprite;

    public Sprite? GetCuteSprite(int tier) => skinPack.fruitSkins[tier].cuteSprite;

    /// <summary>Has every face drawn ahead, so that no fruit is missing or blurred in its first frames.</summary>
    public void PrepareSprites()
    {
        foreach (var (template, skin) in fruits.Zip(skinPack.fruitSkins))
        {
            float width = template.Tier.SpriteSize * Utils.mainCam.World.Scale.X;
            skin.normalSprite?.Prepare(width);
            skin.cuteSprite?.Prepare(width);
        }
    }

    protected override void OnCreate() => Singleton.TakeOver(this);
}
