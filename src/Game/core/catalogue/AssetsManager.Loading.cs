/*
 * Fills the catalogue's lists while a loading screen shows progress. OnFirstFrame starts ten
 * routines, each of which writes one progress field from 0 to 1. OnFrame averages the fields and,
 * once all are at 1, sets allAssetsLoaded and raises OnAllAssetsLoaded a single time. A routine
 * that fails stops without reporting 1 and so holds the game at loading; only the banner variants
 * count as done regardless.
 */
namespace ZestyRoamer;

public sealed partial class AssetsManager
{
    const float VariantTimeout = 5;

    // Each label is a folder of content/data.
    public string characterLabel = "characters";
    public string lightconeLabel = "lightcones";
    public string bannerLabel = "banners";
    /// <summary>
    /// Null or empty skips the variants.
    /// </summary>
    public string? bannerVariantLabel = "banner-variants";
    public string itemLabel = "items";
    public string clotheLabel = "clothes";
    public string orderClotheLabel = "order-packs";
    public string shopItemLabel = "shop-packs";
    public string suikaSkinsPackLabel = "fruit-skins";

    public Node? loadingPanel;
    public float loadingProgress;
    public bool allAssetsLoaded;

    /// <summary>Kept here, across scenes, so that the loading screen leaves only once in a run.</summary>
    public bool hideLoadingScreen;
    /// <summary>
    /// Raised once, so a listener that comes later hears nothing and should check allAssetsLoaded
    /// first.
    /// </summary>
    public Action? OnAllAssetsLoaded;

    float charactersLoadingProgress;
    float bannersLoadingProgress;
    float bannerVariantLoadingProgress;
    float itemLoadingProgress;
    float clotheLoadingProgress;
    float shopClothingGroupLoadingProgress;
    float giftResponeseOverloadLoadingProgress;
    float suikaSkinPackLoadingProgress;
    float lightconesLoadingProgress;
    float orderClothingGroupLoadingProgress;

    protected override void OnFirstFrame()
    {
        loadingPanel?.Active = true;
        // Sorting has to come last: characters.Add is bound to the list that exists now, and
        // SortCharacters puts a new list in its place. Anything that took the old list earlier
        // keeps the unsorted one.
        Run(
            Load<Character>(
                characterLabel,
                characters.Add,
                progress => charactersLoadingProgress = progress,
                "characters",
                then: SortCharacters
            )
        );
        Run(
            Load<BannerData>(
                bannerLabel,
                banners.Add,
                progress => bannersLoadingProgress = progress,
                "banners",
                then: banners.Reverse
            )
        );
        Run(LoadBannerVariants());
        Run(
            Load<Item>(
                itemLabel,
                allMiscellaneousItems.Add,
                progress => itemLoadingProgress = progress,
                "items"
            )
        );
        Run(
            Load<CharacterClothing>(
                clotheLabel,
                AddClothe,
                progress => clotheLoadingProgress = progress,
                "clothes",
                then: IndexClothes
            )
        );
        Run(
            Load<ClothingGroup>(
                shopItemLabel,
                shopClothingGroups.Add,
                progress => shopClothingGroupLoadingProgress = progress,
                "shop clothing groups",
                "clothing groups for shop"
            )
        );
        // The table lies in the same folder as the items, but is loaded as a type of its own.
        Run(LoadOverloadTable());
        Run(
            Load<SuikaSkinPack>(
                suikaSkinsPackLabel,
                suikaSkinPacks.Add,
                progress => suikaSkinPackLoadingProgress = progress,
                "suika skin packs"
            )
        );
        Run(
            Load<Lightcone>(
                lightconeLabel,
                AddLightcone,
                progress => lightconesLoadingProgress = progress,
                "lightcones"
            )
        );
        Run(
            Load<ClothingGroup>(
                orderClotheLabel,
                AddOrderPack,
                progress => orderClothingGroupLoadingProgress = progress,
                "order clothing groups",
                "order clothings"
            )
        );
    }

    protected override void OnFrame()
    {
        if (allAssetsLoaded)
            return;
        // Every loader weighs the same, however much it loads: nine finished and one halfway give
        // 0.95. A new loader needs its field in the sum and a larger divisor, or loading would end
        // too early or not at all.
        loadingProgress =
            (
                charactersLoadingProgress
                + bannersLoadingProgress
                + bannerVariantLoadingProgress
                + itemLoadingProgress
                + clotheLoadingProgress
                + shopClothingGroupLoadingProgress
                + giftResponeseOverloadLoadingProgress
                + suikaSkinPackLoadingProgress
                + lightconesLoadingProgress
                + orderClothingGroupLoadingProgress
            ) / 10;
        if (loadingProgress < 1)
            return;
        (loadingProgress, allAssetsLoaded) = (1, true);
        // The flag is set before this call, so listeners already see the catalogue as loaded.
        OnAllAssetsLoaded?.Invoke();
    }

    static IEnumerable<Wait> Load<T>(
        string label,
        Action<T> add,
        Action<float> report,
        string what,
        string? whatFailed = null,
        Action? then = null
    )
        where T : Asset
    {
        var load = Content.BeginLoad(label, add);
        // One step a frame spreads the work, so that the loading screen keeps moving.
        while (!load.IsDone)
        {
            report(load.Fraction);
            yield return Wait.NextFrame;
            load.Step();
        }
        // Neither report(1) nor the closing step runs after an error.
        if (load.Error != null)
        {
            Log.Error(load.Error.Message);
            Log.Info("Failed to load " + (whatFailed ?? what));
            yield break;
        }
        // No yield lies between this and the closing step, so OnFrame cannot find the progress
        // full while a list is still unsorted or unindexed.
        report(1);
        then?.Invoke();
        Log.Info("Successfully loaded all " + what);
    }

    IEnumerable<Wait> LoadOverloadTable()
    {
        yield return Wait.NextFrame;
        var load = Content.BeginLoad<OverloadGiftResponsesDialogue>(
            itemLabel,
            table => overloadGiftResponsesDialogue = table
        );
        load.Step();
        if (load.Error != null)
            Log.Error(load.Error.Message);
        // Success is judged by the table itself, not by the load: without a table the progress
        // stays at 0.
        if (overloadGiftResponsesDialogue == null)
            Log.Info("Failed to load gift responese when overloaded");
        else
            giftResponeseOverloadLoadingProgress = 1;
    }

    // The variants are extras: whatever becomes of them, the game starts.
    IEnumerable<Wait> LoadBannerVariants()
    {
        if (string.IsNullOrEmpty(bannerVariantLabel))
        {
            Log.Warn("Banner variant label is null or empty - skipping load");
            bannerVariantLoadingProgress = 1;
            yield break;
        }
        var load = Content.BeginLoad<BannerData>(bannerVariantLabel, bannersVariant.Add);
        // Leaves the loop when the load is done or the frame times add up to the timeout. At 0.02
        // a frame, that is about 250 frames.
        for (float elapsed = 0; !load.IsDone && elapsed < VariantTimeout; elapsed += Time.Delta)
        {
            bannerVariantLoadingProgress = load.Fraction;
            yield return Wait.NextFrame;
            load.Step();
        }
        // Neither success nor an error means that the time ran out.
        if (load.Succeeded)
            Log.Info($"Successfully loaded {bannersVariant.Count} banner variants");
        else if (load.Error != null)
            Log.Warn("Failed to load banner variants: " + load.Error.Message);
        else
            Log.Warn("Timeout loading banner variants - continuing anyway");
        bannerVariantLoadingProgress = 1;
    }

    /// <summary>
    /// The highest rarity comes first, and equal ones go by ID: 4 "a", 5 "b", 5 "a" becomes 5 "a",
    /// 5 "b", 4 "a". The invariant comparer keeps the order the same whatever the player's
    /// language.
    /// </summary>
    void SortCharacters() =>
        characters = [
            .. characters
                .OrderByDescending(each => each.rarity)
                .ThenBy(each => each.itemID, StringComparer.InvariantCulture),
        ];

    /// <summary>
    /// If two pieces share an ID, the later one wins here, while allClothes keeps both.
    /// </summary>
    void IndexClothes() => allClothes.ForEach(piece => characterClothingDict[piece.itemID] = piece);

    void AddClothe(CharacterClothing piece)
    {
        allClothes.Add(piece);
        // The ID alone decides, and case matters: a piece without "costume" in its ID can never be
        // a prize, since GetAllValidNonDefaultClothes searches only this list.
        if (piece.itemID.Contains("costume"))
            allNonDefaultClothes.Add(piece);
    }

    /// <summary>
    /// The inner assignment stores the lightcone under its ID and passes it on to the list. A
    /// repeated ID replaces the entry but adds to the list.
    /// </summary>
    void AddLightcone(Lightcone lightcone) => lightcones.Add(lightconeDict[lightcone.itemID] = lightcone);

    void AddOrderPack(ClothingGroup pack)
    {
        // The packs are kept whole, and their pieces also go into one flat list, by which
        // GetAllValidNonDefaultClothes leaves them out of the prizes.
        orderClothingGroups.Add(pack);
        orderClothings.AddRange(pack.clothes);
    }
}
