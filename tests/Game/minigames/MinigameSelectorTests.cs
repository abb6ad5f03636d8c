/*
 * Checks how a minigame is picked, previewed and entered from the play panel. The preview is
 * recognised by the description on the poster, and the logged events show which game was chosen
 * and which was entered.
 */
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public class MinigameSelectorTests
{
    [Fact]
    public void A_card_opens_its_preview_and_confirming_enters_the_game_chosen_last()
    {
        using var game = TestGame.AtHub();
        game.Click("Play");
        game.Wait(0.5f);
        game.Click("Lantern Run");
        Assert.Contains(MinigamePoster.Of(Minigame.Pacman).description, game.Texts);
        // Esc closes the preview only, so another card can be picked straight away.
        game.Press(Key.Escape);
        Assert.False(game.CanClick("Let's play!"));

        game.Click("Lucky Carriage");
        game.Wait(0.3f);
        game.Click("Let's play!");
        game.Wait(0.5f);
        Assert.True(PanelSwitcher.Instance!.slotMachinePanel.IsShown);
        // The game that was backed out of is logged as selected but never as entered.
        Assert.Equal(
            ["minigame_selected Pacman", "minigame_selected SlotMachine", "minigame_enter SlotMachine"],
            game.Events.Where(each => each.Name.StartsWith("minigame_"))
                .Select(each => $"{each.Name} {each.Parameters[Analytics.ContentId]}")
        );
    }

    [Fact]
    public void A_game_chosen_while_the_panel_is_hidden_is_previewed_once_it_opens()
    {
        using var game = TestGame.AtHub();
        PanelSwitcher.Instance!.OpenPlayModeSelectPanel();
        // The game is chosen right after the panel was told to open and before any frame has run,
        // so the choice has to be kept until the panel is on show.
        game.Find<MinigameSelector>().SelectGameMode(Minigame.Suika);
        game.Wait(0.6f);
        Assert.Contains(MinigamePoster.Of(Minigame.Suika).description, game.Texts);
        Assert.True(game.CanClick("Let's play!"));
    }
}
