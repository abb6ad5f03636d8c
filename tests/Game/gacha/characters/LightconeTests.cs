/*
 * Checks how a light cone is tried, confirmed, dropped and remembered for a character, and how its
 * card circles the doll. Clicking a cone in select mode changes the card at once, but the choice
 * is stored under the character's id when Equip is pressed again. The second test skips that flow
 * by writing the stored preference directly.
 */
using ZestyRoamer.Gacha;
using static ZestyRoamer.Tests.CharacterScreen;

namespace ZestyRoamer.Tests;

public class LightconeTests
{
    static CharacterLightconeHandler Lightcones => CharacterLightconeHandler.Instance!;
    static LightconeParticle Card => Lightcones.lightconeParticleHandler;
    /// <summary>
    /// Null means that the card shows no light cone.
    /// </summary>
    static string? Carried => Card.lightconeImage.Sprite?.Name;

    [Fact]
    public void Each_character_keeps_the_light_cone_that_was_confirmed_for_it()
    {
        using var game = TestGame.AtHub();
        var (bearer, other) = (Catalogue.characters[0], Catalogue.characters[1]);
        game.OpenCharacters([bearer, other, .. Catalogue.lightcones]);
        game.ClickAndSettle("Light cone");
        var (chosen, passedOver) = (Panel.ShownItems[0], Panel.ShownItems[1]);
        game.Click("Equip");
        Assert.True(Lightcones.inSelectMode);

        game.Click(chosen.itemName);
        game.ClickAndSettle("Equip");
        Assert.Equal(chosen.itemID, Prefs.GetString(bearer.itemID + "_Equipped_Lightcone"));

        game.ClickAndSettle("Light cone");
        game.Click(passedOver.itemName);
        Assert.Equal(passedOver.splashArt!.Name, Carried);
        game.Press(Key.Escape);
        game.Wait(1);
        // Escape throws the preview away and brings back the confirmed cone.
        Assert.Equal(chosen.splashArt!.Name, Carried);
        // Picking a cone to equip must not be logged like a click in the collection.
        Assert.DoesNotContain(game.Events, each => each.Name == "lightcone_slot_clicked");

        game.ClickAndSettle("Open collection");
        game.Click(other.itemName);
        Assert.Null(Carried);

        game.Restart();
        game.OpenCharacters();
        Assert.Equal(chosen.splashArt.Name, Carried);
        game.ClickAndSettle("Light cone");
        game.Click("Unequip");
        Assert.Null(Carried);
        game.ClickAndSettle("Equip");
        // Unequip empties the card but keeps select mode open with the cone still picked, so
        // pressing Equip puts the same one back and ends the mode.
        Assert.Equal((chosen.splashArt.Name, false), (Carried, Lightcones.inSelectMode));
    }

    [Fact]
    public void The_card_crosses_behind_the_doll_and_in_front_of_it_by_turns()
    {
        using var game = TestGame.AtHub();
        var bearer = Catalogue.characters[0];
        Prefs.SetString(bearer.itemID + "_Equipped_Lightcone", Catalogue.lightcones[0].itemID);
        game.OpenCharacters(bearer);

        foreach (bool inFront in new[] { false, true, false, true })
        {
            int side = Math.Sign(Card.Node.X);
            // A change of sign in X means the card has crossed the middle, which is when its depth
            // must have switched.
            game.WaitUntil(() => Math.Sign(Card.Node.X) == -side, patience: 4);
            // A higher sibling index is drawn later, so above the doll; the emitting particle
            // system must match that side.
            Assert.Equal(inFront, Card.Node.SiblingIndex > Handler.doll.Node.SiblingIndex);
            Assert.Equal((inFront, !inFront), (Card.particleFront.IsEmitting, Card.particleBack.IsEmitting));
        }
    }
}
