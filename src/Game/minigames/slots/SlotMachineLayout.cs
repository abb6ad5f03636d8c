/*
 * Puts the slot-machine panel together. Build loads the terms and the host's script, makes the
 * machine with its hosts, covers and button, wires it up, and only then builds the scenery, since
 * the stall, the luggage and the cabinet all take parts from the finished machine. From there on
 * the panel runs on the machine's events and two bindings, one for the wallet and one for the
 * button.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Minigames;

/// <summary>The hub's slot-machine panel: the cabinet in the last carriage, with a host on either side.</summary>
public static class SlotMachineLayout
{
    /// <summary>
    /// Where the carpet meets the panelling, measured from the middle of the panel. Both are placed
    /// from it, so they move together.
    /// </summary>
    const float FloorY = -178;

    public static Node Build()
    {
        // One price feeds the charge, the button's label and the popup, so what the player reads
        // is what is taken.
        var terms = Content.Get<SlotMachineTerms>("slots/terms");
        var script = Content.Get<HostScript>("slots/tuppence");
        var machine = new SlotMachineHandler
        {
            slotMachineRewards = terms.odds,
            rewardTierCovers = CabinetLayout.Covers(),
            stellarJadeRequired = terms.price,
            currentStellarJadeText = Ui.Text(""),
            pompom = HostsLayout.Biscuit(),
            qingque = HostsLayout.Tuppence(script),
            rollButton = CabinetLayout.RollButton(terms.price),
        };
        machine.rollButton.Clicked += machine.Roll;
        // The button goes dead as soon as a prize is owed and comes back once it is paid,
        // including when the roll is settled early.
        machine
            .Bind(() => MoneyManager.Instance.stellarJade.amount, machine.currentStellarJadeText.SetNumber)
            .Bind(() => !machine.isRolling, idle => machine.rollButton.Interactable = idle);
        // Neither event has cost the player anything: Refused means too little jade, CannotPay a
        // draw with no prize behind it.
        machine.Refused += () => machine.qingque.React(QingqueDialogue.Angry, EmotionType.Angry);
        machine.CannotPay += () =>
            UIPopup.Instance.OpenPopup(
                $"The machine came up empty this time.\nYour {terms.price} jade stay with you."
            );

        // The bubble is a child of the panel and not of the stall, so it needs the stall's x of
        // -283 repeated here; move both together.
        return Ui.Screen(
            "Slot machine panel",
            Carriage(),
            HostsLayout.Stall(machine.qingque, script.hostName).At(-283, -204),
            HostsLayout.Luggage(machine).At(304, -204),
            CabinetLayout.Dress(machine).At(8, -6),
            machine.qingque.chatBubble.At(-283, 122),
            Ui.Header("Lucky Carriage", () => PanelSwitcher.Instance!.OpenPlayModeSelectPanel()),
            Ui.Balance(Theme.IconOf(CurrencyType.StellarJade), machine.currentStellarJadeText)
                .Anchored(Anchor.TopRight, 14)
        );
    }

    // An observation car: glass from the panelling up, so the sky shows.
    static Node Carriage()
    {
        var carpet = new Box(Color.Hex("#6b2456")) { Bottom = Color.Hex("#3a1545") }.Stretched(
            0,
            -FloorY,
            0,
            0
        );
        // This brings the top anchor down to mid-height, so the inset of 178 is counted from the
        // middle and the carpet ends at FloorY. The panelling, 100 high and centred 50 above that
        // line, starts just there.
        carpet.Node.AnchorMax = Anchor.Right;
        return Ui.Layer(
            "Carriage",
            carpet,
            new TiledImage(Art("slots/panelling"), new Vector2(100))
                .Sized(0, 100)
                .FullWidth()
                .At(0, FloorY + 50),
            new TiledImage(Art("slots/bunting"), new Vector2(200, 60)).Sized(0, 60).FullWidth().At(0, 150)
        );
    }
}
