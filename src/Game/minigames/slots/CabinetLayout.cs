/*
 * Builds the cabinet as a tree of nodes and ties its moving parts to the machine's events, after
 * which the machine drives the show by itself. The covers and the roll button are made first,
 * because the machine needs them when it is constructed; Dress then takes that machine and puts
 * them in their places. During a roll, Started sets things moving, Lit moves the clear window and
 * the spotlight, Landed celebrates, and Paid returns the bulbs and spotlight to rest and restocks
 * the shelves. Rows, covers and windows share one index, which is the tier less one.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The cabinet: its sign, its bulbs, a window for each tier, the roll button and the lever.</summary>
static class CabinetLayout
{
    const float WindowWidth = 256;
    const float WindowHeight = 66;
    const float WindowRadius = 11;
    const float RestingBulbs = 0.5f;
    const float UnlitCoverAlpha = 0.3f;

    /// <summary>
    /// The order is the link between looks and odds: row 0 is tier 1, and the index that Lit
    /// carries picks a row here. Y places both the window and the spotlight; rows stand 71 apart,
    /// which leaves 5 between windows 66 high. The machine's chase accepts covers 0 to 2, so a
    /// fourth row would need a case there too.
    /// </summary>
    static readonly TierLook[] Tiers =
    [
        new("Jackpot", Color.Hex("#fff3c4"), Theme.GoldDeep, Y: 81),
        new("Rare find", Color.Hex("#f3e6ff"), Theme.FourStar, Y: 10),
        new("Little treat", Color.Hex("#e3f4ff"), Theme.ThreeStar, Y: -61),
    ];

    /// <summary>
    /// One cover for each tier, fully transparent, so that the windows are clear until the first
    /// light of the first roll.
    /// </summary>
    public static Graphic[] Covers() =>
        [.. Tiers.Select(_ => new Box(Theme.Night.WithAlpha(0), WindowRadius).Stretched())];

    /// <summary>
    /// The price is written once, when the button is built. The machine charges its own
    /// stellarJadeRequired, so both must be given the same number.
    /// </summary>
    public static Button RollButton(int price) =>
        Ui.Tappable(
                ButtonStyle
                    .Primary.Face(176, 36)
                    .With(
                        Ui.Title("Roll", 17, Theme.Ink).Anchored(Anchor.Left, 28),
                        Ui.Row(
                                gap: 2,
                                Ui.Picture(Art("inline/stellar-jade"), 22),
                                Ui.Text($"{price}", 14, Theme.Ink)
                            )
                            .Anchored(Anchor.Right, 24)
                    )
            )
            .Named("Roll");

    /// <summary>
    /// Call this once for a machine, before it can roll: each call subscribes another set of
    /// handlers.
    /// </summary>
    public static SlotMachineHandler Dress(SlotMachineHandler machine)
    {
        var sign = Ui.Title("TRY YOUR LUCK", 20, Theme.GoldLight);
        (sign.Outline, sign.OutlineWidth) = (Theme.Ink, 2);
        // The last step returns to full size, so that one roll after another does not leave the
        // cabinet shrunk or swollen.
        machine.Started += () =>
            machine.ScaleTo(0.9f, 0.1f).Then().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1, 0.1f);
        machine.Lit += cover => Light(machine.rewardTierCovers, cover);
        return machine
            .With(Lever(machine).At(186, 42), Ui.Picture(Art("slots/cabinet"), 380, 440), sign.At(0, 162))
            .With(Tiers.Select((look, index) => Window(machine, look, index)))
            .With(Bulbs(machine), Spotlight(machine), machine.rollButton.At(0, -142));
    }

    // The lit window clears; the others stay under a veil.
    static void Light(Graphic[] covers, int lit)
    {
        // Only the alpha changes. With window 1 lit, the alphas become 0.3, 0 and 0.3, and they
        // stay so after the payout until the next roll.
        for (int i = 0; i < covers.Length; i++)
            covers[i].Color = covers[i].Color.WithAlpha(i == lit ? 0 : UnlitCoverAlpha);
    }

    static Box Window(SlotMachineHandler machine, TierLook look, int index)
    {
        int tier = index + 1;
        // Several entries may share a tier, so their rates are added: 40 and 45 would show as 85%.
        // Rates are already percentages, since TierAt compares them with a draw times 100.
        float chance = machine.slotMachineRewards.Where(entry => entry.tier == tier).Sum(entry => entry.rate);
        var shelf = new PrizeShelf { prizes = () => machine.PrizesOnOffer(tier), cellTemplate = Prize };
        // Paid comes after the reward is handed over, and the shelf asks for the prizes afresh, so
        // a costume just won is no longer counted as available.
        machine.Paid += shelf.Restock;
        return new Box(look.Top, WindowRadius) { Bottom = look.Bottom }
            .Sized(WindowWidth, WindowHeight)
            .At(0, look.Y)
            .With(
                Ui.LeftColumn(
                        gap: 2,
                        Ui.Title(look.Title, 13, Theme.Ink),
                        Ui.Tag(FormattableString.Invariant($"{chance}%"), Theme.Ink, 10)
                    )
                    .Anchored(Anchor.Left, 10),
                Ui.Row(gap: 3).Having(shelf).At(43, 0),
                machine.rewardTierCovers[index]
            );
    }

    static INode Prize(Item item)
    {
        var cell = new Box(Theme.TileLit, 9) { Outline = Theme.Ink, OutlineWidth = 1.2f }
            .Sized(51, 54)
            .Having(new PopIn());
        // Clothing is shown on a costume figure; other items use their splash art.
        if (item is not CharacterClothing piece)
            return cell.With(Ui.Picture(item.splashArt, 54));
        var costume = Ui.Costume(50);
        costume.Setup(piece);
        return cell.With(costume);
    }

    static BulbString Bulbs(SlotMachineHandler machine)
    {
        // At rest a wave passes a bulb every two seconds. The string keeps its phase when the
        // speed changes, so the light does not jump. Paid resets the speed even when a roll is
        // settled before it has landed.
        var bulbs = new BulbString { WavesPerSecond = RestingBulbs };
        machine.Started += () => bulbs.WavesPerSecond = 2;
        machine.Landed += () => bulbs.WavesPerSecond = 3;
        machine.Paid += () => bulbs.WavesPerSecond = RestingBulbs;

        // Clockwise, over the sockets that the cabinet's drawing has round the windows.
        Vector2[] corners = [new(-140, 126), new(140, 126), new(140, -106), new(-140, -106)];
        for (int side = 0; side < corners.Length; side++)
        {
            // The long sides are 280 with 10 bulbs, 28 apart; the short ones are 232 with 8, 29
            // apart. That makes 36 bulbs, a multiple of the four in a wave, so the pattern closes
            // without a seam.
            int count = side % 2 == 0 ? 10 : 8;
            // Stopping short of the far end gives each corner one bulb, from the side that starts
            // there.
            for (int i = 0; i < count; i++)
                bulbs.Node.Add(Ui.Picture(Art("slots/bulb#lit"), 30)).Node.Position = Vector2.Lerp(
                    corners[side],
                    corners[(side + 1) % corners.Length],
                    (float)i / count
                );
        }
        return bulbs;
    }

    static Node Spotlight(SlotMachineHandler machine)
    {
        var sparkles = Ui.Sparkles().Sized(WindowWidth, WindowHeight);
        var frame = Ui.Picture(Art("slots/spotlight"), 320, 100).Faded(0);
        // The frame is shown again on each step, because Paid hides it at the end of a roll.
        machine.Lit += cover => frame.Faded(1).Node.Y = sparkles.Node.Y = Tiers[cover].Y;
        machine.Landed += () =>
        {
            sparkles.Play();
            frame.ScaleTo(1.05f, 0.2f).Yoyo(10);
        };
        machine.Paid += () => frame.Faded(0);
        return new Node("Spotlight").With(frame, sparkles);
    }

    static Button Lever(SlotMachineHandler machine)
    {
        const float Length = 92;
        var rod = Ui.Picture(Art("slots/lever#rod"), 60, 200);
        var knob = Ui.Picture(Art("slots/lever#knob"), 60, 200).At(0, Length);
        // The swing hangs on Started and not on the tap, so the roll button pulls the lever too,
        // and a refused roll leaves it still.
        var lever = new Node("Lever").With(Ui.Picture(Art("slots/lever#hub"), 60, 200), rod, knob).At(0, -46);
        // It swings towards the player, so the rod foreshortens and the knob looms.
        machine.Started += () =>
            lever
                .Animate(
                    0.28f,
                    pull =>
                    {
                        var swing = Angles.Direction(140 * pull);
                        // The rod's scale and the knob's height use the same factor, which keeps
                        // the knob on the rod's tip.
                        rod.Node.Scale = new Vector2(1, swing.X);
                        knob.At(0, Length * swing.X).Scaled(1 + 0.25f * swing.Y);
                    }
                )
                .Yoyo(2);
        // The lever stays tappable during a roll; Roll itself ignores the tap while a prize is
        // owed.
        return Ui.Tappable(new Node().Sized(44, 136).With(lever), machine.Roll).Named("Lever");
    }

    sealed record TierLook(string Title, Color Top, Color Bottom, float Y);
}
