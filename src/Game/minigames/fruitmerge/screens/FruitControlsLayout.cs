/*
 * Builds the move and drop buttons and the SuikaPlayerInput that reads them. The two groups are
 * returned apart so that the scene can place them and the pause menu can swap their sides.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The buttons on the table, each with the key that does the same.</summary>
public static class FruitControlsLayout
{
    const float Height = 50;

    public static (Node Move, Node Drop, SuikaPlayerInput Input) Build()
    {
        var left = Held("Left", ButtonStyle.Pearl, 76, Ui.Icon("back", 22, Theme.Ink), "A");
        var right = Held("Right", ButtonStyle.Pearl, 76, Ui.Icon("next", 22, Theme.Ink), "D");
        var drop = Held(
            "Drop",
            ButtonStyle.Primary,
            160,
            Ui.Row(gap: 5, Ui.Icon("down", 18, Theme.Ink), Ui.Title("Drop", 16, Theme.Ink)),
            "Space"
        );
        return (
            Ui.Row(gap: 8, left, right).Anchored(Anchor.BottomLeft, 45, 14),
            drop.Node.Anchored(Anchor.BottomRight, 45, 14),
            new SuikaPlayerInput
            {
                moveLeftButton = left,
                moveRightButton = right,
                dropButton = drop,
            }
        );
    }

    /// <summary>
    /// No action is passed to Tappable: the buttons are polled for being held or pressed, by
    /// SuikaPlayerInput and ThrowFruitController.
    /// </summary>
    static UIButton Held(string name, ButtonStyle style, float width, INode symbol, string key)
    {
        var face = style.Face(width, Height).With(symbol.At(0, 5), Ui.Text(key, 9, Theme.InkSoft).At(0, -14));
        var button = Ui.Tappable(face).Named(name).Node.Get<UIButton>()!;
        // A drop has a sound of its own, played by DropFruit.
        button.playAudio = false;
        return button;
    }
}
