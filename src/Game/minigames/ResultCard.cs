namespace ZestyRoamer.Minigames;

/// <summary>The look of a <see cref="ResultPanel"/>. Give the panel these widgets, then <see cref="Dress"/> it.</summary>
public sealed class ResultCard(string title, string adCaption, Action onWatchAd)
{
    /// <summary>The side of the square that a game fills with a picture of its own.</summary>
    public const float PictureSize = 220;

    public const float ColumnWidth = 250;

    public Label Title { get; } =
        new(title, 34)
        {
            Weight = Weight.Black,
            Color = Theme.Gold,
            Outline = Theme.Ink,
            OutlineWidth = 2.4f,
        };
    public Label Score { get; } = Ui.Title("", 22, Theme.Ink);
    public Label Best { get; } = Ui.Text("", 13, Theme.InkSoft);
    public Label Bonus { get; } = Ui.Title("", 22, Theme.Gold).WithTags();
    public Label Balance { get; } = Ui.Text("");
    public Node AdsButton { get; } =
        Ui.Button(adCaption, onWatchAd, ButtonStyle.Rose, ColumnWidth, icon: "play").Node;

    /// <summary>For a game that pays nothing.</summary>
    public INode? InPlaceOfReward { get; set; }

    /// <param name="extra">Goes below the picture, such as a share button.</param>
    public T Dress<T>(T panel, INode picture, Action onRestart, Action onHome, INode? extra = null)
        where T : ResultPanel
    {
        var sparkles = Ui.Sparkles();
        panel.Appeared += sparkles.Play;

        var scores = Ui.Well(ColumnWidth, 72).With(Ui.Column(gap: 0, Score, Best));
        var reward = Ui.Tile(ColumnWidth, 46)
            .With(
                Ui.Text("Reward", 13, Theme.Mist).Anchored(Anchor.Left, 16),
                Bonus.Anchored(Anchor.Right, 12),
                sparkles
            );
        var ways = Ui.Row(
            gap: 8,
            Ui.Button("Home", onHome, ButtonStyle.Pearl, 104, icon: "home").ClosingOnEscape(),
            Ui.Button("Play again", onRestart, ButtonStyle.Primary, 138, icon: "restart")
        );
        var frame = Ui.Tile(PictureSize, PictureSize).With(picture);
        var card = Ui.FittedDialog(
            Title,
            Ui.Row(
                gap: 20,
                Ui.Column(gap: 10, frame, extra),
                Ui.Column(gap: 12, scores, InPlaceOfReward ?? reward, AdsButton, ways)
            )
        );
        var balance = Ui.Balance(Theme.IconOf(CurrencyType.StellarJade), Balance);
        return panel.Stretched().With(Ui.Dim(), card, balance.Anchored(Anchor.TopRight, 14));
    }
}
