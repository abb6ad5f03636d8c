/*
 * Checks the catalogue of characters and costumes that AssetsManager loads: its order, what a
 * broken data file does, which costumes can be won, and how a piece is fitted to a body. Most
 * rules are tried on made-up entries, which EditedContent puts into a content folder that the game
 * is then started with. Their names begin with zz, so that they can be told from the game's own
 * data.
 */
namespace ZestyRoamer.Tests;

public class CatalogueTests
{
    static AssetsManager Catalogue => AssetsManager.Instance;

    [Fact]
    public void Characters_are_ordered_by_rarity_then_ID()
    {
        using var game = TestGame.AtHub();
        // Zipping the list with itself, shifted by one, compares each character with its
        // neighbour. Higher rarity comes first, and the strict comparison also rules out equal IDs
        // next to each other within one rarity.
        Assert.All(
            Catalogue.characters.Zip(Catalogue.characters.Skip(1)),
            pair =>
                Assert.True(
                    pair.First.rarity > pair.Second.rarity
                        || (
                            pair.First.rarity == pair.Second.rarity
                            && string.CompareOrdinal(pair.First.itemID, pair.Second.itemID) < 0
                        )
                )
        );
    }

    [Theory]
    [InlineData("lightcones", false, "Failed to load lightcones")]
    [InlineData("banner-variants", true, "Failed to load banner variants: data/banner-variants/zz.json")]
    public void A_failed_load_holds_the_game_at_the_loading_screen_unless_it_is_the_variants(
        string label,
        bool loads,
        string logged
    )
    {
        // A lone brace is broken JSON. In a lightcones file it keeps the game at the loading
        // screen, while in a banner variant it is only logged and loading goes on.
        using var content = new EditedContent(($"data/{label}/zz.json", "{"));
        using var game = new TestGame(new TestSetup { ContentFolder = content.Folder });
        game.Wait(6);
        Assert.Equal(loads, Catalogue.allAssetsLoaded);
        Assert.Equal(!loads, game.ShowsText("Loading, this might take a moment"));
        Assert.Contains(game.Logged, line => line.StartsWith(logged));
    }

    [Fact]
    public void Only_unowned_head_body_and_leg_costumes_outside_the_packs_can_be_won()
    {
        // All but one piece break a rule. One is already in the save, one spells Costume with a
        // capital, one is for the face, and the shop and ordered pieces belong to packs. The side
        // piece is in no pack itself, but comes along with the shop's piece. Only the prize is
        // left.
        using var content = new EditedContent(
            (
                "data/clothes/zz.json",
                $"[{string.Join(',',
                Piece("zz-costume-prize", "Head"),
                Piece("zz-costume-owned", "Body"),
                Piece("zz-Costume-capital", "Body"),
                Piece("zz-costume-face", "Face"),
                Piece("zz-costume-side", "Leg"),
                Piece("zz-costume-shop", "Body", "\"clothes/zz-costume-side\""),
                Piece("zz-costume-ordered", "Leg"))}]"
            ),
            ("data/shop-packs/zz.json", Pack("zz-costume-shop")),
            ("data/order-packs/zz.json", Pack("zz-costume-ordered"))
        );
        using var game = TestGame.Start(
            new TestSetup
            {
                ContentFolder = content.Folder,
                Save = save => save.AddItemObtained(new ObtainedItem("zz-costume-owned", ItemType.Costume)),
            }
        );
        Assert.Equal(
            ["zz-costume-prize"],
            Catalogue
                .GetAllValidNonDefaultClothes()
                .Select(piece => piece.itemID)
                .Where(id => id.StartsWith("zz"))
        );

        // Acquiring the same pack again is not ignored: the event is raised once per call, and the
        // quantity of the piece goes up to 2.
        int announced = 0;
        AssetsManager.OnClothePurchased += () => announced++;
        var pack = Catalogue.GetClothingGroupByID("zz")!;
        Assert.False(Catalogue.AlreadyObtainedClothingGroup(pack));
        Catalogue.AquireCostumes(pack);
        Catalogue.AquireCostumes(pack);
        Assert.True(Catalogue.AlreadyObtainedClothingGroup(pack));
        Assert.Equal((2, 2), (announced, game.Save.GetObtainedItem("zz-costume-shop")!.quantity));

        // With two dollar signs, single braces are JSON and only double ones are filled in.
        static string Piece(string id, string slot, string sides = "") =>
            $$"""{ "$type": "CharacterClothing", "name": "{{id}}", "itemID": "{{id}}", "itemName": "", "sprite": "ui/star", "type": "{{slot}}", "sideClothings": [{{sides}}] }""";

        static string Pack(string piece) =>
            $$"""{ "$type": "ClothingGroup", "packID": "zz", "clothes": ["clothes/{{piece}}"] }""";
    }

    /// <summary>
    /// The numbers are the scale in height, the shift upwards and the turn. The last row has no
    /// entry in the table and gets 1, 0 and 0, which changes nothing.
    /// </summary>
    [Theory]
    [InlineData(BodyType.MaleTall, ClotheType.Leg, 1, 0, 2)]
    [InlineData(BodyType.FemaleShort, ClotheType.BodyBack, 0.75f, -56, 0)]
    [InlineData(BodyType.FemaleShort, ClotheType.Shoes, 1, 0, 0)]
    public void A_piece_is_fitted_by_its_row_or_left_as_it_is(
        BodyType body,
        ClotheType slot,
        float height,
        float rise,
        float turn
    )
    {
        var piece = new CharacterClothing
        {
            itemID = "",
            itemName = "",
            sprite = new Sprite(Texture.Paint(1, 1, _ => { })),
        };
        var fit = piece.GetClothingSizeSettings(body, slot);
        // The table holds 20 rows after the lookup, also when the body and slot had no row of
        // their own.
        Assert.Equal(
            (height, rise, turn, 20),
            (fit.scaleFactor.Y, fit.offset.Y, fit.rotation.Z, piece.clothingSizeSettings.Count)
        );
    }
}
