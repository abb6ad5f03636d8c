/*
 * Tests the wardrobe from the click on an entry to the drawn layers of the doll and the saved
 * outfit. Pieces made for a test are put in the catalogue, granted, and then picked by name; the
 * checks compare the entry marked as selected, the sprites on the doll and the ids in the save. A
 * piece may bring side pieces that occupy other slots, so putting on and taking off has to restore
 * those too. Other tests cover the camera, the tiles, the order of the entries, hair under hats
 * and one character's special pair.
 */
using ZestyRoamer.Gacha;
using static ZestyRoamer.Tests.CharacterScreen;

namespace ZestyRoamer.Tests;

public class WardrobeTests
{
    static List<CostumeButton> Entries => CostumesPanel.Instance!.currentSpawnedCostumes;
    /// <summary>
    /// Throws unless exactly one entry is marked, so each use also checks that the marker moved and
    /// was not duplicated.
    /// </summary>
    static CostumeButton Selected => Entries.Single(entry => entry.selectedIndicator.Active);

    [Fact]
    public void A_piece_is_fitted_replaces_its_slot_and_is_still_on_after_a_restart()
    {
        using var game = TestGame.AtHub();
        // The body type matters: the offsets and scales expected below are those for this type.
        var wearer = Catalogue.characters.First(each => each.bodyType == BodyType.MaleMedium);
        var own = wearer.defaultClothes.GetClotheOfType(ClotheType.Body)!;
        var lining = NewCostume("Lining", ClotheType.BodyBack);
        // The cape brings the lining along as a side piece for the slot behind the body.
        var cape = NewCostume("Cape", ClotheType.Body, lining);
        game.OpenCharacters(wearer, cape);
        game.ClickAndSettle("Wardrobe");
        Assert.Equal(own, Selected.costume);

        game.ClickAndSettle("Cape");
        Assert.Equal(
            (cape, cape.sprite, lining.sprite),
            (Selected.costume, Handler.body.Sprite, Handler.bodyBack.Sprite)
        );
        Assert.Equal((-13.5f, 0.85f), (Handler.body.Node.Y, Handler.bodyBack.Node.Scale.Y));
        Assert.Equal((new Vector2(-175, 0), 1), (Handler.Node.Position, Handler.Node.Scale.X));
        Assert.Contains(cape.itemID, game.SavedOutfit(wearer));
        // The new piece must take the old one's place in the save, not be added beside it.
        Assert.DoesNotContain(own.itemID, game.SavedOutfit(wearer));

        game.Click(own.itemName);
        // The character's own piece sits at the origin at full scale, so the cape's offset of
        // -13.5 must be undone.
        Assert.Equal((Vector2.Zero, Vector2.One), (Handler.body.Node.Position, Handler.body.Node.Scale));
        game.Click("None");
        // Taking the body piece off clears the slot behind it as well.
        Assert.Equal(
            (true, null, null),
            (Selected.isEmptyCostume, Handler.body.Sprite, Handler.bodyBack.Sprite)
        );

        game.Click("Legs");
        // Clicks the piece that is already on. This must not act as a toggle; the legs are still
        // dressed after the restart.
        game.ClickAndSettle(Selected.costume!.itemName);
        Assert.Equal((0, 1), (Handler.Node.Y, Handler.Node.Scale.X));

        game.Restart();
        game.OpenCharacters();
        // An emptied slot is remembered as empty and not filled again from the default clothes.
        Assert.Null(Handler.body.Sprite);
        Assert.NotNull(Handler.leg.Sprite);
    }

    [Fact]
    public void The_camera_frames_the_slot_being_dressed_and_only_the_chosen_tab_stands_out()
    {
        using var game = TestGame.AtHub();
        var wearer = Catalogue.characters.First(each => each.bodyType == BodyType.MaleMedium);
        game.OpenCharacters(wearer);
        game.ClickAndSettle("Wardrobe");
        var hat = wearer.defaultClothes.GetClotheOfType(ClotheType.Head)!;
        (string Tab, string? Piece, float Scale, float Y)[] steps =
        [
            ("Head", null, 2, -100),
            ("Head", hat.itemName, 2, -100),
            ("Body", null, 1, 0),
            ("Head", null, 2, -100),
            ("Legs", null, 1, 0),
        ];
        // The head is framed at scale 2 and Y -100, the other slots at 1 and 0. Picking a hat must
        // keep the close view, and going to and from the head must not add up.
        foreach (var (tab, piece, scale, y) in steps)
        {
            game.ClickAndSettle(tab);
            if (piece != null)
                game.ClickAndSettle(piece);
            Assert.Equal((scale, y), (Handler.Node.Scale.X, Handler.Node.Y));
            Assert.Equal([tab], Enlarged());
        }

        // Reopened on the head, it frames the head again.
        game.ClickAndSettle("Head");
        game.Press(Key.Escape);
        game.Wait(1);
        // Leaving the wardrobe returns the doll to its normal size and height, though the head tab
        // stays remembered.
        Assert.Equal((1, 0), (Handler.Node.Scale.X, Handler.Node.Y));
        game.ClickAndSettle("Wardrobe");
        Assert.Equal((2, -100), (Handler.Node.Scale.X, Handler.Node.Y));
        Assert.Equal(["Head"], Enlarged());

        game.ClickAndSettle("Gifts tab");
        Assert.Equal(["Gifts"], Enlarged());
        // The gifts tab is likewise kept when the screen is left and entered again.
        game.ClickThrough("Back", "Gifts");
        Assert.Equal(["Gifts"], Enlarged());

        // Tabs are recognised by their size of 72 by 26, so that other buttons drawn larger do not
        // count. The caption tells which one stands out.
        static List<string> Enlarged() =>
            [
                .. Scenes
                    .FindAll<Button>()
                    .Where(button => button.Node.Scale.X > 1 && button.Node.Size == new Vector2(72, 26))
                    .Select(button => button.Caption().Text),
            ];
    }

    [Fact]
    public void Every_piece_is_drawn_whole_inside_its_tile()
    {
        using var game = TestGame.AtHub();
        game.OpenCharacters([Catalogue.characters[0], .. Catalogue.allNonDefaultClothes]);
        game.ClickAndSettle("Wardrobe");
        foreach (string tab in new[] { "Head", "Body", "Legs" })
        {
            game.Click(tab);
            // Entries without a picture, such as the empty one, have nothing to measure.
            foreach (var entry in Entries.Where(entry => entry.costumeUI != null))
            {
                var picture = entry.costumeUI!.Node;
                var square = picture.Size;
                // With clipping on, anything outside the tile would be cut off before the capture
                // and the test could not fail.
                picture.Clips = false;
                var drawn = Screen.Capture(picture, new Rect(-square, square), 80, 80);
                picture.Clips = true;

                // The square is the middle half of the picture, from 20 to 60 each way.
                var painted = Enumerable
                    .Range(0, 80 * 80)
                    .Where(i => drawn.GetPixel(i % 80, i / 80).A > 0.05f)
                    .Select(i => new Vector2(i % 80, i / 80))
                    .ToList();
                // An empty list would pass the next check without testing anything, so a blank
                // picture has to fail here.
                Assert.True(painted.Count > 0, $"{entry.costume!.itemName} is not drawn.");
                // The centre of pixels 0 to 79 is 39.5. Pixel 20 is 19.5 away and passes, pixel 19
                // is 20.5 away and fails, so exactly 20 to 59 is allowed.
                Assert.True(
                    painted.TrueForAll(at =>
                        Math.Max(Math.Abs(at.X - 39.5f), Math.Abs(at.Y - 39.5f)) < 20.5f
                    ),
                    $"{entry.costume.itemName} reaches out of its tile."
                );
            }
        }
    }

    [Fact]
    public void Granted_pieces_appear_after_the_characters_own_with_the_bought_ones_first()
    {
        using var game = TestGame.AtHub();
        var wearer = Catalogue.characters[0];
        var (won, bought) = (NewCostume("Won", ClotheType.Body), NewCostume("Bought", ClotheType.Body));
        var pack = new ClothingGroup { packID = "pack", clothes = [bought] };
        Catalogue.shopClothingGroups.Add(pack);
        game.OpenCharacters(wearer);
        game.ClickAndSettle("Back");

        game.OpenCharacters(won, NewCostume("Hat", ClotheType.Head));
        game.ClickAndSettle("Wardrobe");
        // Bought while the wardrobe is open, so the list has to refresh in place.
        Catalogue.AquireCostumes(pack);
        // The null is the empty entry. The bought piece precedes the won one although it was
        // acquired later, and the hat is absent because the body tab is open.
        Assert.Equal(
            [null, wearer.defaultClothes.GetClotheOfType(ClotheType.Body), bought, won],
            Entries.Select(entry => entry.costume)
        );
    }

    [Fact]
    public void Taking_a_piece_off_uncovers_what_its_side_piece_hid()
    {
        using var game = TestGame.AtHub();
        var wearer = Catalogue.characters[0];
        // The side piece goes into the slot that holds the back hair, so wearing the hood replaces
        // the hair there.
        var hood = NewCostume("Hood", ClotheType.Body, NewCostume("Hood's back", ClotheType.FaceBack));
        game.OpenCharacters(wearer, hood);
        var hair = Handler.faceBack.Sprite;
        game.ClickAndSettle("Wardrobe");

        game.Click("Hood");
        Assert.NotEqual(hair, Handler.faceBack.Sprite);
        game.Click("None");
        // Clearing that slot would leave the character without back hair; her own piece must
        // return.
        Assert.Equal(hair, Handler.faceBack.Sprite);
    }

    [Fact]
    public void Closed_headwear_tucks_the_hair_in_and_open_headwear_leaves_it_be()
    {
        using var game = TestGame.AtHub();
        var curly = Named("Marisol");
        var (topper, tiara) = (Worn("costume-head-butler"), Worn("costume-head-ballet"));
        game.OpenCharacters(curly, topper, tiara);
        game.ClickAndSettle("Wardrobe");
        game.Click("Head");
        // Measured before either hat is tried, as the baseline for the comparisons below.
        float bare = HairShown();

        game.Click(topper.itemName);
        // Some hair must vanish, but not all: between 30 and 90 percent of the baseline has to
        // remain.
        Assert.InRange(HairShown(), 0.3f * bare, 0.9f * bare);
        game.Click(tiara.itemName);
        Assert.Equal(bare, HairShown());
        game.Click(topper.itemName);
        game.Click("None");
        // Goes back to the closed hat first, so that removing it is shown to undo the tucking.
        Assert.Equal(bare, HairShown());

        static CharacterClothing Worn(string id) => Catalogue.characterClothingDict[id];

        // How much of the front and the back hair is drawn, as the sum of its opacity.
        static float HairShown() =>
            new[] { Handler.face, Handler.faceBack }.Sum(layer =>
            {
                // Captures each hair layer on its own area, so that the amount does not depend on
                // where the doll stands.
                var picture = Screen.Capture(layer.Node, layer.Node.Rect, 150, 150);
                float sum = 0;
                for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                    sum += picture.GetPixel(x, y).A;
                return sum;
            });
    }

    [Fact]
    public void Acherons_two_special_pieces_swap_her_skin_and_face_and_never_pile_up()
    {
        using var game = TestGame.AtHub();
        var acheron = Named("Acheron");
        var special = Handler.acheronSpecialClothes.ConvertAll(id => Catalogue.characterClothingDict[id]);
        var specialFace = Catalogue.characterClothingDict["com.tapirclover.byway.costume.face.items_54"];
        var ownFace = acheron.defaultClothes.GetClotheOfType(ClotheType.Face)!;
        game.OpenCharacters([acheron, .. special]);
        game.ClickAndSettle("Wardrobe");

        game.Click(special[0].itemName);
        // One special piece alone changes nothing; skin and face switch when both are worn.
        AssertWears(Handler.sprites.skinFemaleTall, ownFace);
        game.Click("Legs");
        game.Click(special[1].itemName);
        AssertWears(Handler.sprites.skinFemaleTallWhite, specialFace);

        game.ClickAndSettle("Back");
        game.ClickAndSettle("Back");
        game.OpenCharacters();
        // The combination must also be recognised when the outfit is loaded on reopening, not just
        // at the click.
        AssertWears(Handler.sprites.skinFemaleTallWhite, specialFace);
        game.ClickAndSettle("Wardrobe");
        game.Click("None");
        // Removing either half breaks the pair, so the normal skin and the character's own face
        // come back.
        AssertWears(Handler.sprites.skinFemaleTall, ownFace);

        void AssertWears(Sprite skin, CharacterClothing face)
        {
            Assert.Equal((skin, face.sprite), (Handler.skinImage.Sprite, Handler.face.Sprite));
            Assert.Contains(face.itemID, game.SavedOutfit(acheron));
            // Two worn pieces of one type would mean that the swapped face was added to the old
            // one.
            Assert.Distinct(game.Save.GetEquippedClothings(acheron.itemID).Select(piece => piece.type));
        }
    }
}
