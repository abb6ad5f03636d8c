/*
 * Plays through the character screen: the grid and its portrait mode, the dances unlocked by
 * copies, hints on locked tiles, and the doll that other code may drive while the screen is
 * hidden. Tests grant items, open the screen through the shared helpers and compare the panel with
 * the doll's handler, since the two must agree on the current character. Several tests leave and
 * reopen the screen, because state kept from the last visit has to be brought up to date then. The
 * dance tests sample the doll over time and measure its painted pixels.
 */
using ZestyRoamer.Gacha;
using static ZestyRoamer.Tests.CharacterScreen;

namespace ZestyRoamer.Tests;

public class CharacterPanelTests
{
    /// <summary>
    /// The first copy is the character itself and each further one unlocks a dance, so three copies
    /// give 2 and four give 3.
    /// </summary>
    static int UnlockedDances => Panel.eidolonButtons.Count(eidolon => eidolon.button.Interactable);

    [Fact]
    public void A_player_without_characters_is_sent_to_warp_and_finds_the_first_one_on_coming_back()
    {
        using var game = TestGame.AtHub();
        var first = Catalogue.characters[0];
        // Owning a costume but no character is the case wanted here: the wardrobe has a piece it
        // could list and nobody to wear it.
        game.OpenCharacters(NewCostume("Cape", ClotheType.Body));
        Assert.False(game.CanClick(first.itemName));
        Assert.False(Handler.EyeRect.Active);

        game.ClickAndSettle("Wardrobe");
        // Just the empty entry is offered, so the owned cape stays out of the list while there is
        // no wearer.
        Assert.True(Assert.Single(CostumesPanel.Instance!.currentSpawnedCostumes).isEmptyCostume);
        game.ClickAndSettle("Back");
        game.ClickAndSettle("Go and warp");

        game.OpenCharacters(first);
        Assert.Equal(first, Handler.currentCharacter);
        Assert.False(game.ShowsText("Nobody aboard"));
    }

    [Fact]
    public void The_grid_picks_what_is_shown_and_the_portrait_stays_chosen()
    {
        using var game = TestGame.AtHub();
        var (first, second) = (Catalogue.characters[1], Catalogue.characters[2]);
        // The second character is granted before the first, yet the first is shown, so the opening
        // choice does not follow the order of granting.
        game.OpenCharacters([second, first, .. Catalogue.lightcones]);
        Assert.Equal(first.itemName, Panel.currentCharacterName.Text);

        game.Click("Portrait");
        game.Click(second.itemName);
        // In portrait mode the name label carries the character's description instead of the item
        // name used beside the doll.
        Assert.Equal(second.characterDescription, Panel.currentCharacterName.Text);
        Assert.Equal(second.splashArt, Panel.characterSplashArt.Sprite);
        Assert.False(game.Shows<Doll>());

        game.Click("Switch list");
        // The sort is stable, so this holds exactly when rarity never rises along the list; items
        // of equal rarity may stand in any order.
        Assert.Equal(Panel.ShownItems.OrderByDescending(each => each.rarity), Panel.ShownItems);
        var lightcone = Panel.ShownItems[0];
        game.Click(lightcone.itemName);
        Assert.Equal((1, 0), (Panel.lightconeCanvasGroup.Alpha, Panel.characterSplashArtCanvasGroup.Alpha));
        // Taking the last two events also proves that switching the list between the two clicks
        // logged nothing.
        Assert.Equal(
            [("character_slot_clicked", second.itemID), ("lightcone_slot_clicked", lightcone.itemID)],
            game.Events.TakeLast(2).Select(each => (each.Name, (string)each.Parameters["fb_content_id"]))
        );

        game.Scroll(Panel.scroller.Node.CanvasPosition, -100);
        Assert.True(game.CanClick(Panel.ShownItems[^1].itemName));
        // Slots that are not running are left out; the visible ones must carry the colour of the
        // item they show after the scroll, not of an earlier one.
        Assert.All(
            Scenes.FindAll<CharacterSlot>().Where(slot => slot.IsRunning),
            slot => Assert.Equal(Theme.OfRarity(slot.itemData!.rarity), slot.background.Color)
        );

        game.ClickAndSettle("Wardrobe");
        // Trying on a piece needs the doll, so picking one ends portrait mode even though the
        // player chose it earlier.
        game.Click(second.defaultClothes.GetClotheOfType(ClotheType.Body)!.itemName);
        Assert.True(game.Shows<Doll>());
        Assert.False(Panel.isShowingSplashArt);
    }

    [Fact]
    public void Copies_won_since_the_last_visit_unlock_their_dances()
    {
        using var game = TestGame.AtHub();
        var arlan = Named("Arlan");
        game.OpenCharacters(arlan);
        Assert.Equal(0, UnlockedDances);

        game.ClickAndSettle("Back");
        // The grants add to the copy already owned: 1 + 3 = 4 copies, hence three dances. The
        // screen has to count again on reopening.
        game.OpenCharacters(arlan, arlan, arlan);
        Assert.Equal(3, UnlockedDances);
        game.Click("Eidolon 3");
        Assert.Equal("E3, Arlan", game.Events[^1].Parameters["fb_content_id"]);
    }

    [Theory]
    [InlineData("Acheron", "Featured on the warp \"Lightning in a Jam Jar\".")]
    [InlineData("Caelus", "Any warp may bring them. The shop trades them for golden trash.")]
    public void A_locked_tile_under_the_pointer_says_where_to_find_its_character(string id, string hint)
    {
        using var game = TestGame.AtHub();
        // The player must own somebody else, or the tile under test would be unlocked and show no
        // hint.
        var owned = Catalogue.characters.First(each => each.itemID != id);
        game.OpenCharacters(owned);
        var tile = Scenes.FindAll<CharacterSlot>().First(slot => slot.itemData?.itemID == id);
        Assert.False(tile.button.Interactable);

        game.MoveTo(game.PointOn(tile.button));
        game.Frames(2);
        Assert.True(game.ShowsText($"{Named(id).itemName} is not aboard yet"));
        Assert.True(game.ShowsText(hint));

        // Moving on to an owned tile must take the hint away, not leave the last text standing.
        game.MoveTo(
            game.PointOn(Scenes.FindAll<CharacterSlot>().First(slot => slot.itemData == owned).button)
        );
        game.Frames(2);
        Assert.False(game.ShowsText("is not aboard yet"));
    }

    [Fact]
    public void Every_dance_can_be_repeated_and_ends_upright()
    {
        using var game = TestGame.AtHub();
        // Seven copies are the character plus six more, enough to unlock all six dances.
        game.Give([Catalogue.characters[0]], copies: 7);
        game.OpenCharacters();
        var doll = Handler.Node;
        (string Sound, Func<bool> Moves, float EndScale)[] dances =
        [
            ("clownHorn", () => doll.Y > 15, 1),
            ("sickEmotion", () => doll.Rotation is > 400 and < 1000, 1),
            ("normalEmotion", () => doll.Scale.X > 1.2f, 1),
            ("sickEmotion", () => doll.Scale.X < 0.65f && doll.Rotation > 400, 1),
            ("happyEmotion", () => doll.Flip.Y is > 400 and < 1000, 1),
            ("surprisedEmotion", () => doll.Scale.X == 0, 0.5f),
        ];
        foreach (var (index, (sound, moves, endScale)) in dances.Index())
            for (int time = 0; time < 2; time++)
            {
                // Without clearing, a sound from an earlier dance could satisfy the check, as two
                // rows share the same one.
                game.Heard.Clear();
                game.Click($"Eidolon {index + 1}");
                game.WaitUntil(moves, patience: 2.1f);
                game.Wait(1.7f);
                Assert.Contains(sound, game.Heard);
                Assert.Equal((0, 0, 0, endScale), (doll.Y, doll.Rotation, doll.Flip.Y, doll.Scale.X));
            }
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, true)]
    public void Dances_stay_on_the_stage(int width, int height, bool collectionOpen)
    {
        using var game = TestGame.AtHub();
        Screen.Resize(width, height);
        game.Give([Named("Vesper")], copies: 7);
        game.OpenCharacters();
        if (!collectionOpen)
            game.ClickAndSettle("Close collection");
        // The areas are taken once, before the first dance, and stand for the whole test. The name
        // is added by hand because it is to be kept clear as well.
        var around = game
            .ReachableControls.Select(control => (Name: control.Node.ToString(), Area: Area(control.Node)))
            .Append(("the name", Area(Panel.currentCharacterName.Node)))
            .ToList();

        for (int dance = 1; dance <= 6; dance++)
        {
            game.Click($"Eidolon {dance}");
            // Samples the doll at frames 0, 5, 10 and so on up to 195, so 40 times per dance,
            // advancing the game after each look.
            for (int frame = 0; frame < 200; frame += 5, game.Frames(5))
            {
                // Edge on, or popped, the doll puts no paint anywhere.
                if (DrawnArea() is not { } doll)
                    continue;
                Assert.True(
                    Scenes.Root.Rect.Contains(doll.Min) && Scenes.Root.Rect.Contains(doll.Max),
                    $"Dance {dance} leaves the screen after {frame} frames: {doll}."
                );
                foreach (var (name, area) in around)
                    Assert.False(Overlap(doll, area), $"Dance {dance} covers {name} after {frame} frames.");
            }
            // Gives the dance time to end, so that the next one is measured from rest.
            game.Wait(1);
        }

        static Rect Area(Node node) =>
            new(node.CanvasPosition + node.Rect.Min, node.CanvasPosition + node.Rect.Max);

        // The comparisons are strict, so areas that merely share an edge do not overlap.
        static bool Overlap(Rect a, Rect b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

        // Where the doll, and nothing else on its stage, puts paint, at two units to the pixel, on the screen or off it.
        static Rect? DrawnArea()
        {
            var stage = Handler.Node.Parent!;
            // Collects just the siblings that are active now; otherwise the restoring loop below
            // would switch on nodes that had been hidden all along.
            var others = stage.Children.Where(child => child != Handler.Node && child.Active).ToList();
            others.Add(Handler.particlesHolder);
            others.ForEach(node => node.Active = false);
            // The margin of 100 on each side lets paint beyond the screen be seen and reported. A
            // root of 1000 by 600 would give 1200 by 800 units, so 600 by 400 pixels.
            var screen = new Rect(
                Scenes.Root.Rect.Min - new Vector2(100),
                Scenes.Root.Rect.Max + new Vector2(100)
            );
            var (columns, rows) = ((int)screen.Size.X / 2, (int)screen.Size.Y / 2);
            // The capture area is given relative to the stage, hence the subtraction of the
            // stage's canvas position.
            var picture = Screen.Capture(
                stage,
                new Rect(screen.Min - stage.CanvasPosition, screen.Max - stage.CanvasPosition),
                columns,
                rows
            );
            others.ForEach(node => node.Active = true);
            // Starts with an inverted box that any painted pixel will correct. If none is found,
            // the maximum stays at -1 and the result is null.
            var (min, max) = (new Vector2(columns, rows), new Vector2(-1));
            for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                if (picture.GetPixel(x, y).A > 0.2f)
                    (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x + 1, y + 1)));
            // Converts pixels back to canvas units. Column 50 lies at 50 * 2 = 100 units from the
            // padded edge, which is the left edge of the root.
            return max.X < 0 ? null : new Rect(screen.Min + 2 * min, screen.Min + 2 * max);
        }
    }

    [Fact]
    public void The_doll_can_be_borrowed_while_hidden_and_the_screen_then_agrees_with_it()
    {
        using var game = TestGame.AtHub();
        var (first, arlan) = (Catalogue.characters[0], Named("Arlan"));
        game.Give([first, arlan, arlan, arlan]);

        // Called before the screen has been opened, so skin and clothes must be set without the
        // panel's help.
        Handler.SetCurrentCharacter(arlan);
        Assert.Equal(Handler.sprites.skinMaleMediumDark, Handler.skinImage.Sprite);
        Assert.Equal(arlan.defaultClothes.GetClotheOfType(ClotheType.Body)!.sprite, Handler.body.Sprite);

        game.OpenCharacters();
        game.Click(first.itemName);
        game.Click("Portrait");
        game.ClickAndSettle("Back");
        Handler.SetCurrentCharacter(arlan);
        game.OpenCharacters();
        // The panel follows the doll's character, not its own last pick. The description in the
        // label shows that portrait mode survived the closing, and three copies give two dances.
        Assert.Equal((arlan.characterDescription, 2), (Panel.currentCharacterName.Text, UnlockedDances));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loaded_record_replaces_the_character_the_outfit_and_the_wardrobe(bool whileOpen)
    {
        using var game = TestGame.AtHub();
        var (lost, kept) = (Catalogue.characters[0], Catalogue.characters[1]);
        var cape = NewCostume("Cape", ClotheType.Body);
        game.OpenCharacters(lost, NewCostume("Smock", ClotheType.Body));
        if (!whileOpen)
            game.ClickAndSettle("Back");

        var other = new GameData();
        other.AddItemObtained(new ObtainedItem(kept.itemID, ItemType.Character));
        other.AddItemObtained(new ObtainedItem(cape.itemID, ItemType.Costume));
        // The outfit mixes a catalogued piece with an unknown id; loading has to pass over the
        // unknown one and still put the cape on.
        other.characterEquippedClothings[0].clotheIDs.AddRange([cape.itemID, "no such piece"]);
        File.WriteAllText(game.SavePath, Json.Write(other));
        DataPersistenceManager.instance.LoadFromLocal();
        // Opens without granting anything, so what is shown can come just from the loaded record.
        if (!whileOpen)
            game.OpenCharacters();

        Assert.Equal((kept, cape.sprite), (Handler.currentCharacter, Handler.body.Sprite));
        Assert.False(game.CanClick(lost.itemName));
        game.ClickAndSettle("Wardrobe");
        Assert.Equal((true, false), (game.CanClick("Cape"), game.CanClick("Smock")));
    }

    [Fact]
    public void A_blink_returns_the_eyes_to_the_scale_of_the_body_type()
    {
        using var game = TestGame.AtHub();
        game.OpenCharacters(Catalogue.characters.First(each => each.bodyType == BodyType.FemaleShort));
        // Closes and reopens the screen first, so the blink is also tested after the doll has been
        // hidden and shown again.
        game.ClickAndSettle("Back");
        game.OpenCharacters();
        // Set far above the 12.2 waited below, to keep an emotion from moving the eyes in the
        // meantime.
        Handler.emotionCooldown = 100;

        game.WaitUntil(() => Handler.EyeRect.Scale.Y < 0.1f, patience: 12.2f);
        game.Wait(0.2f);
        // The eyes of this body type rest at 0.72 on both axes, so a blink that ended at a plain 1
        // would enlarge them.
        Assert.Equal(new Vector2(0.72f), Handler.EyeRect.Scale);
    }
}
