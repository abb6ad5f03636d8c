/*
 * Makes the two hosts and the scenery that they stand in. Tuppence and Biscuit come first, as
 * components for the machine's constructor; Stall and Luggage later place those same instances, so
 * neither host is built twice. The speech bubble is handed over through the host's chatBubble and
 * must be added to the panel separately. Luggage also follows the machine's events to change the
 * mascot's face.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Madame Tuppence at her stall and Biscuit on the luggage. Both are placed by where they meet the floor.</summary>
static class HostsLayout
{
    const float BiscuitSize = 160;

    public static QingqueSlotMachine Tuppence(HostScript script)
    {
        var line = Ui.Paragraph("", 180, 13, Theme.Ink);
        // Scale 0 hides the bubble until Talk opens it, and the bottom pivot makes it grow upwards
        // from its tail.
        var bubble = Ui.Card(204, 52)
            .Pivoted(Anchor.Bottom)
            .Scaled(0)
            .With(Ui.Picture(Art("slots/stall#speech-tail"), 240, 200).Anchored(Anchor.Bottom, -100), line);
        var host = new QingqueSlotMachine
        {
            chatBubble = bubble.Node,
            dialogueText = line,
            qingqueImage = Layer("normal"),
            normalQingqueSprite = Art("slots/tuppence#normal"),
            happyQingqueSprite = Art("slots/tuppence#happy"),
            surprisedQingqueSprite = Art("slots/tuppence#surprised"),
            sadQingqueSprite = Art("slots/tuppence#sad"),
            angryQingqueSprite = Art("slots/tuppence#angry"),
            normalDialogues = script.normal,
            playerRollDialogues = script.playerRoll,
            happyDialogues = script.happy,
            surprisedDialogues = script.surprised,
            sadDialogues = script.sad,
            angryDialogues = script.angry,
        };
        // The tail is a layer of its own so that it can sway while the face sprite is swapped. The
        // two loops differ in length, 1.3 and 1.7 seconds, so they do not move in step.
        var tail = Layer("tail");
        tail.RotateTo(-7, 1.3f).Eased(Ease.InOutSine).Yoyo();
        host.qingqueImage.MoveYTo(-2.5f, 1.7f).Eased(Ease.InOutSine).Yoyo();
        return host.With(tail, host.qingqueImage);

        // The layers share one size and pivot, so that the tail and the body line up.
        static Image Layer(string id) =>
            Ui.Picture(Art("slots/tuppence#" + id), 240, 280).Pivoted(Anchor.Bottom);
    }

    public static Node Stall(QingqueSlotMachine host, string name) =>
        new Node("Stall").With(
            host.At(0, 68),
            Ui.Picture(Art("slots/stall#counter"), 240, 200).At(0, 80),
            Ui.Glow(84, Theme.Teal.WithAlpha(0.45f)).At(-72, 126).Having(new GlowImage()),
            Ui.Title(name, 12, Theme.Ink).Sized(116, 20).At(0, 36)
        );

    public static PomPomSlotMachine Biscuit()
    {
        var mascot = new PomPomSlotMachine
        {
            pompomBodyImage = Ui.Picture(Art("mascot/biscuit#body"), BiscuitSize),
            pompomBodyHandsUpSprite = Art("mascot/biscuit#body-hands-up"),
            pompomBodyNormalSprite = Art("mascot/biscuit#body"),
            lookUpZ = -16,
            lookMiddleZ = 0,
            lookDownZ = 16,
            // Mirrored, so that the trunk points at the cabinet.
            pompomHead = Ui.Picture(Art("mascot/biscuit#head"), BiscuitSize).Node,
        };
        // The flip and the look angles belong together: unflipped, a turn that now raises the
        // trunk would lower it.
        mascot.pompomHead.Scale = new Vector2(-1, 1);
        return mascot
            .Sized(BiscuitSize)
            .Pivoted(Anchor.Bottom)
            .With(mascot.pompomBodyImage, mascot.pompomHead);
    }

    public static Node Luggage(SlotMachineHandler machine)
    {
        // The image is there because Biscuit makes the head with Ui.Picture. Its first sprite is
        // kept here so that it can be put back after the payout.
        var head = machine.pompom.pompomHead.Get<Image>()!;
        var (watching, beaming) = (head.Sprite, Art("mascot/biscuit#head-happy"));
        // The chase gives the sprite time to be made: with the default speeds, the light runs for
        // over six seconds before it may stop.
        machine.Started += () => beaming.Prepare(BiscuitSize);
        machine.Landed += () => head.Sprite = beaming;
        // Paid can come without Landed, when a roll is settled early; putting the watching face
        // back then changes nothing. The head may still be turned to the last lit window, so it is
        // levelled too.
        machine.Paid += () =>
        {
            head.Sprite = watching;
            machine.pompom.LookMiddle();
        };
        return new Node("Luggage").With(
            Ui.Picture(Art("slots/luggage"), 180, 130).At(0, 55),
            machine.pompom.At(0, 98)
        );
    }
}
