/*
 * Opens the showcase, looks up profiles by number and checks what the card, its relics and the
 * outfit doll show. AtShowcase starts the game there, and LookUp types a number and waits for the
 * loading overlay to go, so a test can read Card or a notice straight afterwards. The network
 * answers with the test service's profiles unless a test scripts the route first. Several tests go
 * back and look up again, because the same card is filled anew.
 */
using ZestyRoamer.Gacha;
using ZestyRoamer.Profile;
using static ZestyRoamer.Tests.CharacterScreen;

namespace ZestyRoamer.Tests;

public class ShowcaseTests
{
    const string Route = "/sr_info_parsed/";

    static CharacterCard Card => MihomoManager.Instance.characterCard;
    /// <summary>
    /// Relic slots that aren't in use are also found in the scene, so those not running are
    /// filtered out.
    /// </summary>
    static List<RelicUI> Relics => Scenes.FindAll<RelicUI>().FindAll(relic => relic.IsRunning);

    [Fact]
    public void A_lookup_fills_the_card_and_is_remembered()
    {
        using var game = AtShowcase();
        LookUp(game, "100000001");
        Assert.Equal(Route + "100000001?lang=en", game.Network.Sent(Route).Single().Path);
        Assert.Equal(("Night Owl", "Lv.70"), (Card.userName.Text, Card.userLevel.Text));
        Assert.Equal("One More Chapter\nLv.80 S5", Card.lightconeName.Text);
        Assert.NotNull(Card.lightconeArt.Sprite);
        Assert.Equal("Lamplighter's Late Round x4\nSnow Globe Junction x2\n", Card.relicSetText.Text);
        // Unlocked eidolons are counted by their sprite, as the buttons of this character can't be
        // clicked.
        Assert.Equal(2, Card.eidolonButtons.Count(each => each.image.Sprite == each.unlockedSprite));
        Assert.False(game.CanClick("Eidolon 1"));

        game.ClickAndSettle("Acheron");
        Assert.Equal(("Lightning DMG Boost", "12"), (Card.dynamicDMGBoost.Text, Card.talentLevel.Text));
        Assert.Equal(6 * 5, Scenes.FindAll<RelicSubStatUI>().Count(row => row.IsRunning));
        game.Click("Relic sets");
        Assert.Equal((false, true), (Card.relicSetText.Node.Active, Card.showRelicIcon.Active));

        game.Click("Back");
        // The 7 is typed so that the choice from the list has something to replace. The field must
        // then hold the bare number, without the nickname shown beside it.
        game.Type("Enter UID", "7");
        game.ClickAndSettle("Previous UIDs");
        game.Click("100000001 (Night Owl)");
        var input = game.Find<MihomoInputHandler>();
        Assert.Equal("100000001", input.GetInputUID());
        game.ClickAndSettle("Previous UIDs");
        game.Click("Clear all");
        Assert.Equal(["Select previous UID...", "Clear all"], input.uidDropdown.Options);
    }

    [Fact]
    public void The_advertised_samples_exist_and_show_every_grade()
    {
        using var game = AtShowcase();
        // Grades are collected over every character of every sample and compared as a set with the
        // configured ones. A grade that no sample shows fails the test, and so does a text or
        // colour that isn't configured.
        HashSet<(string, Color)> grades = [];
        foreach (var sample in SampleAccount.All)
        {
            game.ClickAndSettle(sample.name);
            Assert.Equal((sample.nickname, sample.face), (Card.userName.Text, Card.currentCharacter));
            foreach (var face in Scenes.FindAll<CharacterButton>())
            {
                game.Click(face.button);
                grades.UnionWith(
                    Relics
                        .Select(relic => relic.relicRank)
                        .Where(rank => rank.IsRunning)
                        .Select(rank => (rank.Text.Trim(), rank.Color))
                );
            }
            game.Click("Back");
        }
        Assert.Equal(
            Content
                .Get<RelicGrades>("profile/grades")
                .rankColors.Select(each => (each.rank, each.color))
                .ToHashSet(),
            grades
        );
        Assert.DoesNotContain(game.Logged, line => line.Contains("icon for stat"));
    }

    [Fact]
    public void Bad_numbers_and_bad_replies_get_a_notice_and_no_card()
    {
        using var game = AtShowcase();
        // Escape closes the notice, so that the next number can be typed.
        void Refused(string uid, string notice)
        {
            LookUp(game, uid);
            Assert.True(game.ShowsText(notice));
            Assert.False(game.Shows<CharacterCard>());
            game.Press(Key.Escape);
        }

        // The numbers are too short, nine long but with a letter, too long, and nine full-width
        // digits, which char.IsDigit would accept.
        foreach (string uid in new[] { "12345678", "12345678x", "1234567890", "１２３４５６７８９" })
            Refused(uid, "Invalid UID");
        // This has to come before the well-formed numbers below, which do reach the service.
        Assert.Empty(game.Network.Sent(Route));
        Refused("999999999", "No passenger has the number 999999999.");
        foreach (var bad in Enum.GetValues<BadReply>())
        {
            game.Network.Answer(Route, bad);
            Refused("100000001", "Something went wrong");
        }
        // A readable reply without characters gets its own notice, and like the other failures it
        // isn't remembered.
        game.Network.Answer(Route, """{"characters":null}""");
        Refused("100000001", "characters on display");
        Assert.Empty(MihomoUIDCache.GetCache());
    }

    [Fact]
    public void A_threadbare_profile_leaves_nothing_of_the_last_one()
    {
        using var game = AtShowcase();
        // The full profile comes first, so that anything the sparse one fails to overwrite would
        // still be on the card.
        LookUp(game, "100000001");
        game.Click("Back");
        game.Network.Answer(
            Route,
            """
            {"player":null,"characters":[null,{"name":"Nobody","element":{"name":null,"color":"#zzzzzz"},
              "skills":[{"type_text":null}],"relics":[{"type":9,"main_affix":null,"sub_affix":null}]}]}
            """
        );
        LookUp(game, "100000001");
        // The null entry is skipped, and the unknown name Nobody falls back to Stelle.
        Assert.Equal("Stelle", Card.currentCharacter!.itemID);
        Assert.Equal(
            ["", "", "", "0", "–"],
            new[] { Card.userName, Card.lightconeName, Card.relicSetText, Card.HP, Card.skillLevel }.Select(
                label => label.Text
            )
        );
        Assert.All(
            [Card.characterElement, Card.characterPath, Card.lightconeArt, Card.dynamicDMGBoostIcon],
            image => Assert.Null(image.Sprite)
        );
        // The relic has an unknown type and no affixes, yet it still takes a slot, without a main
        // stat or a grade.
        var relic = Assert.Single(Relics);
        Assert.Equal(("", false), (relic.mainStatUI.statValue.Text, relic.relicRank.IsRunning));
    }

    [Fact]
    public void Every_light_cone_is_found_by_the_name_it_shows()
    {
        using var game = AtShowcase();
        LookUp(game, "100000001");
        foreach (var cone in Catalogue.lightcones)
        {
            // The card is filled directly, without a request for each cone. It must already exist,
            // which is why a lookup comes first.
            Card.SetupCard(
                new()
                {
                    Name = "Vesper",
                    LightCone = new() { Name = cone.itemName },
                },
                new()
            );
            Assert.Same(cone.splashArt, Card.lightconeArt.Sprite);
        }
    }

    [Fact]
    public void Only_owned_characters_are_dressed_and_the_character_screen_keeps_up()
    {
        using var game = AtShowcase();
        game.Give([Named("Vesper")]);
        // Three copies are one to own the character and two for eidolons, which is the count
        // checked at the end.
        game.Give([Named("Orrin")], copies: 3);
        var showcase = game.Find<CharacterClotheShowcase>();
        LookUp(game, "100000001");
        game.Click("Outfit");
        Assert.Equal(
            Named("Vesper").defaultClothes.GetClotheOfType(ClotheType.Body)!.sprite,
            showcase.doll.body.Sprite
        );
        game.Click("Acheron");
        game.ClickAndSettle("Outfit");
        Assert.True(game.ShowsText("You haven't obtained"));
        // A character the player doesn't own leaves no doll, not even the one dressed for Vesper
        // just before.
        Assert.False(showcase.doll.IsRunning);
        game.Press(Key.Escape);

        Visit("Back", "Back", "Characters");
        // Vesper is made current on the character screen first, so finding Orrin there later
        // proves that the choice in the showcase carried over.
        Panel.SetCurrentCharacter(Named("Vesper"));
        PanelSwitcher.Instance!.OpenGachaPanel();
        game.Wait(1);
        // No number is typed here; the lookup relies on the one already in the field.
        Visit("Showcase", "Look up", "Outfit", "Orrin");
        Assert.True(showcase.doll.IsRunning);
        Assert.Equal(
            Named("Orrin").defaultClothes.GetClotheOfType(ClotheType.Body)!.sprite,
            showcase.doll.body.Sprite
        );
        Assert.Equal(Named("Orrin").eyeColor, showcase.doll.irises.Color);
        Visit("Back", "Back", "Characters");
        Assert.Equal(("Orrin", "Orrin"), (Handler.currentCharacter!.itemID, Panel.currentCharacterName.Text));
        Assert.Equal(2, Panel.eidolonButtons.Count(each => each.button.Interactable));

        void Visit(params string[] controls) => Array.ForEach(controls, game.ClickAndSettle);
    }

    [Fact]
    public void The_shared_picture_has_the_games_name_and_no_buttons()
    {
        using var game = AtShowcase();
        LookUp(game, "100000001");
        var share = game.Find<MihomoShare>();
        (bool, bool, bool) Shown() =>
            (share.gameShareIcon.IsShown, share.shareButton.IsRunning, share.exitButton.IsShown);
        (bool, bool, bool) inPicture = default;
        // The state is taken at the moment the share sheet changes, since the buttons are back by
        // the time the click has settled. inPicture starts as all false, so the expected true also
        // proves that this ran.
        Device.ShareSheet.Changed += () => inPicture = Shown();
        game.ClickAndSettle("Share");
        Assert.Equal(((true, false, false), (false, true, true)), (inPicture, Shown()));
        Assert.EndsWith("#tapirclover #ZestyRoamer", Device.ShareSheet.Request!.Text);
    }

    static TestGame AtShowcase()
    {
        var game = TestGame.Online();
        game.ClickAndSettle("Showcase");
        return game;
    }

    static void LookUp(TestGame game, string uid)
    {
        game.Type("Enter UID", uid);
        game.Press(Key.Enter);
        // A number refused at once may bring up no overlay, and then this passes immediately. The
        // short wait after it lets the card or the notice appear.
        game.WaitUntil(() => !LoadingOverlay.IsShown);
        game.Wait(0.3f);
    }
}
