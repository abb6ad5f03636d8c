/*
 * Drives the pass converter through the hub's own buttons and slider, at a price of 160 jade a
 * pass, and checks the wallet afterwards.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class PassConverterTests
{
    /// <summary>
    /// Whole passes only: 1599 / 160 gives 9 and leaves 159, one jade short of a tenth.
    /// </summary>
    [Theory]
    [InlineData(500, 3, 20)]
    [InlineData(1599, 9, 159)]
    [InlineData(160, 1, 0)]
    public void The_slider_at_its_end_converts_all_that_the_jade_can_pay(int jade, int passes, int jadeLeft)
    {
        using var game = TestGame.AtHub(save => (save.stellarJade, save.starRailSpecialPass) = (jade, 0));
        game.Click("More ticket");
        game.Wait(0.3f);
        var slider = game.Find<StarRailPassConverter>().slider;
        game.Drag(game.PointOn(slider), new Vector2(390, 0));
        Assert.Contains($"{passes * 160}", game.Texts);

        game.Click("Convert");
        Assert.Equal(
            (passes, jadeLeft),
            (game.Wallet.starRailSpecialPass.amount, game.Wallet.stellarJade.amount)
        );
        // What is left buys no further pass, so the slider has no range and the button is dead.
        Assert.Equal(0, slider.Max);
        Assert.False(game.CanClick("Convert"));
    }
}
