/*
 * Builds the gift grid and the speech box and wires them to the components that drive them. Panel
 * gives its GiftsPanel the factory Gift, called for each button it lists, and each button holds
 * Popup as a factory of its own. Speech joins a DialogueManager to its card and restyles the card
 * whenever a line is spoken.
 */
namespace ZestyRoamer.Gacha;

static class GiftsLayout
{
    /// <param name="grid">Arranges the buttons, which are of the given size.</param>
    public static GiftsPanel Panel(Node grid, float width, float height)
    {
        var panel = new GiftsPanel { giftsHolder = grid, buttonTemplate = () => Gift(width, height) };
        // The note stands beside the grid, not in it, because GiftsPanel destroys the grid's
        // children whenever it lists the gifts anew.
        return Ui.Column(
                gap: 6,
                grid,
                Ui.Text(
                    $"Jade goes {GiftButton.JadePerGift} at a time. Other gifts turn up in warps.",
                    10.5f,
                    Theme.Mist
                )
            )
            .Attach(panel);
    }

    public static DialogueManager Speech(Node costumePanel, float width)
    {
        var speaker = Ui.Title("", 14, Theme.Rose).Anchored(Anchor.TopLeft, 20, 10);
        var line = Ui.Paragraph("", 0, 13.5f, Theme.Ink).Aligned(Anchor.TopLeft).Stretched(20, 31, 16, 8);
        var box = Ui.Card(width, 92).Faded(0);
        box.With(Ui.Picture(Art("doll/speech-tail"), 24).Anchored(Anchor.Left, -21, 14), speaker, line);

        var dialogue = new DialogueManager
        {
            dialogueText = line,
            dialogueBox = box.Node,
            costumePanelRect = costumePanel,
        };
        dialogue.Spoke += () =>
        {
            // Looked up at each line, so the name follows the current character; with none it is
            // blank.
            speaker.Text = CharacterHandler.Instance!.currentCharacter?.itemName ?? "";
            box.Scaled(0.92f).ScaleTo(1, 0.22f).Eased(Ease.OutBack);
        };
        // The manager sits on a holder around the card, so the card can scale and fade without its
        // holder.
        return dialogue.Sized(width, 92).With(box);
    }

    static GiftButton Gift(float width, float height)
    {
        var picture = new Image().At(0, 6).Scaled(1.5f);
        var count = Ui.Tag("", Theme.Rose, 9.5f).Anchored(Anchor.TopRight, 4);
        var name = Ui.Text("", 9.5f).Sized(width - 10, 14).Anchored(Anchor.Bottom, 3);
        var button = Ui.Tappable(
            Ui.Tile(width, height)
                .With(Ui.Glow(96, Theme.FourStar.WithAlpha(0.4f)).At(0, 6), picture, name, count)
        );
        return button.Node.Attach(
            new GiftButton
            {
                button = button,
                giftImage = picture,
                quantityCount = count.Caption(),
                nameText = name,
                popupTemplate = Popup,
            }
        );
    }

    /// <summary>
    /// GiftButton fills the first Image and the first Label in here and destroys the popup after
    /// its fade, so each gift needs a new one.
    /// </summary>
    static Node Popup() =>
        new Box(Theme.Dim, Box.Round) { Outline = Theme.Gold }
            .Having(new Line(Axis.Horizontal, 2) { Padding = new Vector2(10, 2) })
            .With(Ui.Picture(null, 34), Ui.Title("", 17, Theme.GoldLight))
            .Pivoted(Anchor.Left)
            .Node;
}
