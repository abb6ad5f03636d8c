/*
 * Assembles the whole scene and wires its parts together. Build makes the controls first, then the
 * manager with the labels, images and panels it works with, then the jar, whose world takes in the
 * manager, and last the layer that shows them. The helpers below build single pieces; labels and
 * images given to the manager are the same objects that the layout shows.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Minigames;

/// <summary>The fruit jar on its table in the dining car, with the scores, the chart and the controls around it.</summary>
public static class FruitJarScene
{
    const float SideX = 275;

    static SuikaGameManager Game => SuikaGameManager.Current;

    public static Node Build()
    {
        var skin = Content.Get<SuikaSkinPack>("fruit-skins/orchard");
        var (nextFruit, score) = (Ui.Picture(null, 48), Ui.Title("", 30, Theme.Ink).Sized(110, 36));
        // Needed before the manager, because the pause menu's hand switch swaps these two groups.
        var (moveButtons, dropButton, input) = FruitControlsLayout.Build();
        var manager = new SuikaGameManager
        {
            fruitChart = Chart(),
            scoreText = score,
            highscoresText =
            [
                .. Enumerable.Range(0, SuikaGameManager.KeptScores).Select(_ => Ui.Text("–", 12, Theme.Ink)),
            ],
            nextFruitImage = nextFruit,
            nextFruitHolder = NextBasket(nextFruit),
            scoreBubble = ScoreCloud(score),
            gameOverPanel = FruitPanelsLayout.Result(),
            pausePanel = FruitPanelsLayout.Pause(moveButtons, dropButton),
            shopPanel = SkinShopLayout.Build(),
            currentSelectedSkin = skin,
            adUnitName = AdmobManagerZestyRoamer.MinigameUnit,
        };
        // The binding keeps the number right, while Scored just makes the label jump to 1.25 and
        // shrink back.
        manager.Bind(() => manager.currentScore, score.SetNumber);
        manager.Scored += () => score.Scaled(1.25f).ScaleTo(1, 0.25f).Unscaled();

        // Places the manager in the camera's world, so it is not listed in the layer below, though
        // its panels are.
        var camera = JarLayout.Build(manager, skin);
        // First among the camera's children, so that the carriage lies behind the jar.
        camera.Node.Add(DiningCarLayout.Build(SideX)).SiblingIndex = 0;
        var photographer = new SuikaScreenshotController
        {
            captureCamera = camera,
            width = 720,
            height = 720,
            captureArea = new Rect(Vector2.Zero, new Vector2(720)),
        };

        return Ui.Layer(
            SuikaGameManager.SceneName,
            input,
            photographer,
            camera,
            manager.nextFruitHolder.At(-SideX, 112),
            Ui.Picture(Art("fruit/shelves"), 210, 160).With(manager.fruitChart).At(-SideX, -66),
            manager.scoreBubble.At(SideX, 108),
            Menu(manager.highscoresText).At(SideX - 42, -66),
            DailyRewardLayout.Build(jade: 800, "SuikaDailyRewardTime").At(SideX + 68, -56),
            Ui.Row(gap: 8, PauseButton(), Ui.Title("Fruit Jar")).Anchored(Anchor.TopLeft, 14, 11),
            Ui.Row(gap: 8, SkinsButton(), Ui.Balance(CurrencyType.StellarJade))
                .Anchored(Anchor.TopRight, 14, 12),
            moveButtons,
            dropButton,
            manager.pausePanel,
            manager.shopPanel,
            manager.gameOverPanel
        );
    }

    /// <summary>
    /// Game is looked up when the button is pressed, not while the scene is being built.
    /// </summary>
    static Button PauseButton() =>
        Ui.IconButton("pause", () => Game.PauseGame()).Named("Pause").ClosingOnEscape();

    static Button SkinsButton() =>
        Ui.Button("Skins", () => Game.OpenShop(), ButtonStyle.Rose, 78, 25, icon: "sparkle");

    // Left to right along the three shelves, smallest first.
    static Node Chart() =>
        new Node("Chart").With(
            Enumerable
                .Range(0, 11)
                .Select(tier =>
                {
                    var (shelf, place) = Math.DivRem(tier, 4);
                    // Shelves 0 and 1 hold four fruits at -72, -24, 24 and 72, the last holds
                    // three at -60, 0 and 60. Tier 9 gives shelf 2, place 1, so x = 0 and y = 36 -
                    // 98 = -62.
                    float x = shelf < 2 ? 48 * place - 72 : 60 * place - 60;
                    return Ui.Picture(null, 44).Pivoted(new Vector2(0.5f, 0.12f)).At(x, 36 - 49 * shelf);
                })
        );

    /// <summary>
    /// The fruit comes between the basket's back and front, so it seems to sit inside.
    /// </summary>
    static Node NextBasket(Image fruit) =>
        new Node("Next").With(
            Ui.Picture(Art("fruit/basket#back"), 120),
            fruit.Pivoted(new Vector2(0.5f, 0.12f)).At(0, -25),
            Ui.Picture(Art("fruit/basket#front"), 120),
            Ui.Title("Next", 11, Theme.Ink).At(0, -41)
        );

    static Node ScoreCloud(Label score) =>
        Ui.Picture(Art("fruit/cloud"), 160, 100)
            .Node.With(Ui.Text("Score", 11, Theme.InkSoft).At(0, 19), score.At(0, -6));

    /// <summary>
    /// Takes the manager's own labels, so what it writes to them shows here. Rows go down by 19:
    /// 22, 3, -16.
    /// </summary>
    static Node Menu(List<Label> scores) =>
        Ui.Picture(Art("fruit/menu"), 130, 160)
            .Node.With(Ui.Title("Best scores", 12, Theme.Ink).At(0, 48))
            .With(
                scores.Select(
                    (score, rank) =>
                        new Node("Row")
                            .Sized(92, 18)
                            .At(0, 22 - 19 * rank)
                            .With(
                                Ui.Title($"{rank + 1}", 11, Theme.Rose).Anchored(Anchor.Left),
                                score.Anchored(Anchor.Right)
                            )
                )
            );
}
