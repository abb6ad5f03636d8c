/*
 * Builds the cloud save dialog: two night cards of five numbers each, local on the left and cloud
 * on the right, with a copy button under each. Build creates the CloudSavePanel with its nodes
 * first, then attaches the dialogs, as their buttons call the panel's methods. The panel does the
 * copying and raises Copied, which here turns into sparkles and a sound.
 */
namespace ZestyRoamer.Accounts;

public static class CloudSaveLayout
{
    /// <summary>
    /// Shared by Row and its number label, so both have one height. Five rows of 28 with four gaps
    /// of 2 take 148; with the margin of 11 below, 159 of the card's 230 are used, leaving 71 for
    /// the heading.
    /// </summary>
    const float RowHeight = 28;

    public static CloudSavePanel Build()
    {
        // confirmButton gets no action here, because what it confirms varies: the panel attaches a
        // handler that runs the transfer last asked about.
        var panel = new CloudSavePanel
        {
            cloud = Numbers(),
            local = Numbers(),
            saveLoadPanel = Ui.Dim().Hidden(),
            confirmPanel = Ui.Dim().Hidden(),
            confirmMessage = Ui.Paragraph("", 350, 13, Theme.Ink),
            confirmButton = Ui.Button("Confirm", style: ButtonStyle.Primary, width: 120),
            loadingScreen = Ui.Dim()
                .With(Ui.Spinner(56).At(0, 10), Ui.Text("Copying…", 13).At(0, -38))
                .Hidden(),
            readingSign = Ui.Spinner(26).Hidden().Node,
            unreadableSign = Ui.Tag("Out of reach", size: 9).Hidden().Node,
        };

        var (localSparkles, cloudSparkles) = (Ui.Sparkles(), Ui.Sparkles());
        // SaveColumn is a record, so == compares label by label; Numbers makes fresh labels for
        // each column, which keeps the two distinct.
        panel.Copied += column =>
        {
            (column == panel.cloud ? cloudSparkles : localSparkles).Play();
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
        };

        var here = Ui.Column(
            gap: 12,
            Card("This computer", "computer", panel.local).With(localSparkles),
            Ui.Button("Save to cloud", panel.OpenConfirmSavePanel, ButtonStyle.Primary, 180, icon: "share")
        );
        var there = Ui.Column(
            gap: 12,
            Card("Cloud", "cloud", panel.cloud)
                .With(
                    panel.readingSign.Anchored(Anchor.TopRight, 14, 22),
                    panel.unreadableSign.Anchored(Anchor.TopRight, 10, 26),
                    cloudSparkles
                ),
            Ui.Button("Load from cloud", panel.OpenConfirmLoadPanel, ButtonStyle.Pearl, 180, icon: "save")
        );
        panel.saveLoadPanel.With(
            Ui.Dialog("Cloud save", 570, 350, panel.CloseSavePanel)
                .With(
                    Ui.Row(gap: 10, here, Ui.Icon("swap", 26, Theme.InkSoft), there)
                        .Anchored(Anchor.Bottom, 22)
                )
        );

        // Cancelling only hides the question. The stored transfer stays but cannot start, since
        // Confirm is hidden too and the next question replaces it.
        var cancel = Ui.Button("Cancel", () => panel.confirmPanel.Active = false, ButtonStyle.Pearl, 120);
        panel.confirmPanel.With(
            Ui.FittedDialog(
                AccountLook.Bobbing("cloud", 72),
                panel.confirmMessage,
                Ui.Row(gap: 12, cancel.ClosingOnEscape(), panel.confirmButton)
            )
        );
        // loadingScreen is a sibling of the save dialog, not its child, so closing that dialog
        // during a copy leaves it up.
        return panel.Stretched().With(panel.saveLoadPanel, panel.confirmPanel, panel.loadingScreen);
    }

    static SaveColumn Numbers() => new(Number(), Number(), Number(), Number(), Number());

    static Label Number() => Ui.Title("", 13).Aligned(Anchor.Right).Sized(76, RowHeight);

    static Box Card(string title, string picture, SaveColumn numbers) =>
        AccountLook
            .NightCard(236, 230)
            .With(
                Ui.Row(gap: 8, AccountLook.Bobbing(picture, 60), Ui.Title(title, 16))
                    .Anchored(Anchor.TopLeft, 12, 6),
                Ui.Column(
                        gap: 2,
                        Row("inline/stellar-jade", "Stellar Jade", numbers.stellarJade),
                        Row("inline/ticket", "Special passes", numbers.ticket),
                        Row("inline/golden-trash", "Golden trash", numbers.goldenTrash),
                        Row("account/costume", "Costumes", numbers.costume),
                        Row("account/character", "Characters", numbers.character)
                    )
                    .Anchored(Anchor.Bottom, 11)
            );

    static Box Row(string icon, string caption, Label number) =>
        new Box(Theme.Panel.WithAlpha(0.35f), 9)
            .Sized(214, RowHeight)
            .With(
                Ui.Picture(Art(icon), 23).Anchored(Anchor.Left, 6),
                Ui.Text(caption, 11, Theme.Mist).Anchored(Anchor.Left, 35),
                number.Anchored(Anchor.Right, 10)
            );
}
