/*
 * Builds the screen on which an account number is entered. Input comes first, because the manager
 * needs its handler when it is made; Build then takes the same handler back from the manager to
 * place and wire it. The field, the button and the sample tickets all lead to the manager's
 * EnterUID, so each number passes the same check.
 */
namespace ZestyRoamer.Profile;

static class EntryLayout
{
    const float FormWidth = 260;

    public static MihomoInputHandler Input() =>
        new()
        {
            uidInputField = Ui.Field("Enter UID", FormWidth),
            uidDropdown = Ui.Dropdown("Previous UIDs", FormWidth),
        };

    public static Node Build(MihomoManager manager)
    {
        // Decides two things together: the row of samples at -160, and the desk's move up from -8
        // to 38 to make room for it. Without samples a null takes the place of that row.
        bool hasSamples = GameSettings.Current.ServesSampleProfiles;
        var desk = new Node("Desk")
            .At(0, hasSamples ? 38 : -8)
            .With(Snapshots().At(-178, 0), Form(manager).At(205, 0));
        // The header's action hides the manager's own node, and with it both this screen and the
        // card panel.
        return Ui.Screen(
            "Entry panel",
            Ui.Header("Showcase", () => manager.Node.Active = false),
            desk,
            hasSamples ? Samples(manager).At(0, -160) : null
        );
    }

    static Node Form(MihomoManager manager)
    {
        var input = manager.inputHandler;
        // Subscribes at each call, so the form is to be built once for a manager; a second time
        // would make one submission look the number up twice.
        input.uidInputField.Submitted += manager.EnterUID;
        const string invitation =
            "Enter a nine-digit account number to see its characters, with every relic graded.";
        return Ui.Dialog("Tickets, please!", 310, 250)
            .With(
                Ui.Column(
                        gap: 11,
                        Ui.Paragraph(invitation, FormWidth, 12, Theme.InkSoft),
                        input.uidInputField,
                        input.uidDropdown,
                        Ui.Button("Look up", manager.EnterUID, ButtonStyle.Primary, width: 160, height: 36)
                    )
                    .Anchored(Anchor.Top, 56)
            );
    }

    /// <summary>
    /// The prints are 140 wide and stand 112 apart, so the middle one overlaps each neighbour by
    /// 28. Their different bob times keep them from moving in step.
    /// </summary>
    static Node Snapshots() =>
        new Node("Snapshots").With(
            Snapshot("orrin", "sphere", Theme.ThreeStar, bob: 2.9f).At(-112, -14),
            Snapshot("marisol", "feet", Theme.Rose, bob: 2.5f).At(112, -14),
            Snapshot("vesper", "head", Theme.FourStar, bob: 2.1f).At(0, 6)
        );

    static Node Snapshot(string name, string relic, Color tint, float bob)
    {
        var character = Content.Get<Character>("characters/" + name);
        var print = Ui.Card(140, 190, 12)
            .Having(new UIMoveBetweenPoints { startAnchoredPosition = new Vector2(0, 8), moveTime = bob })
            .With(
                new Box(tint, 8) { Bottom = Theme.Dusk }
                    .Stretched(6, 6, 6, 34)
                    .With(new Node("View").Stretched().Clipped().With(Ui.Picture(character.splashArt, 156))),
                Ui.Row(
                        gap: 4,
                        Ui.Picture(Art("profile/relics#" + relic), 20),
                        Ui.Title(character.itemName, 13, Theme.Ink)
                    )
                    .Anchored(Anchor.Bottom, 7)
            );
        // The mover works on the print's own anchored position, and the caller places this outer
        // node. On a single node the two would overwrite each other.
        return new Node(name).With(print);
    }

    static Box Samples(MihomoManager manager) =>
        Ui.Panel(720, 88)
            .With(
                Ui.Text("This computer knows these sample accounts. Pick one to try it!", 11, Theme.Mist)
                    .Anchored(Anchor.Top, 8),
                Ui.Row(gap: 8, SampleAccount.All.Select(sample => Ticket(sample, manager)))
                    .Anchored(Anchor.Bottom, 10)
            );

    static Button Ticket(SampleAccount sample, MihomoManager manager)
    {
        // The picture is 104 wide in a clipped box of 38, so the sprite's own pivot decides which
        // part of it is seen.
        var face = Ui.Picture(sample.face.splashArt, 104)
            .Pivoted(Utils.GetSpritePivot(sample.face.splashArt));
        return Ui.Tappable(
            Ui.Tile(168, 48)
                .With(
                    new Box(Theme.TileLit, 9).Sized(38).Anchored(Anchor.Left, 5).Clipped(9).With(face),
                    Ui.LeftColumn(gap: 0, Ui.Title(sample.name, 14, Theme.Gold), Ui.Text(sample.nickname, 11))
                        .Anchored(Anchor.Left, 52)
                ),
            () =>
            {
                // EnterUID takes no argument and reads the input handler, so the field has to be
                // filled before the call. The sample's name must be nine digits to pass the check
                // there.
                manager.inputHandler.uidInputField.Text = sample.name;
                manager.EnterUID();
            }
        );
    }
}
