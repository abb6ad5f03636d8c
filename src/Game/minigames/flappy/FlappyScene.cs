/*
 * Assembles the flight scene and wires the manager's events to what the player sees and hears.
 * Build makes the manager first, together with its result panel and score label, because the
 * intro, the world and the event handlers refer to it. Restarting and going home both leave
 * through SceneLoader, so no state is reset here.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The flyer's scene: the sky, the world, the score, the invitation to start and the result.</summary>
public static class FlappyScene
{
    public static Node Build()
    {
        var game = new FlappyGameManager
        {
            gameOverPanel = Result(),
            currentScoreText = Headline("", 44, Color.White),
        };
        // Invisible until TookOff fades it in, in exchange for the intro.
        var score = game.currentScoreText.Anchored(Anchor.Top, 10).Faded(0);
        var intro = Intro(game);
        var world = FlappyWorldLayout.Build(game, Content.Get<FlappyCourse>("flappy/course"));

        game.TookOff += () =>
        {
            intro.FadeTo(0, 0.3f);
            score.FadeTo(1, 0.3f);
        };
        game.Scored += () =>
        {
            // Jumps to 1.3 times its size and shrinks back, so each point restarts the pulse from
            // the same size.
            score.Scaled(1.3f).ScaleTo(1, 0.25f);
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.slotMachine_1);
        };
        game.Crashed += () =>
        {
            world.ShakePosition(0.35f, strength: 6, vibrato: 24);
            // The score lingers for 1.8 seconds and is gone at 2.3, while the result panel begins
            // to fade in at 2.
            score.FadeTo(0, 0.5f).Delayed(1.8f);
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.pacmanDie);
        };

        return Ui.Screen(
                FlappyGameManager.SceneName,
                Ui.Picture(Art("shell/moon"), 130).Anchored(Anchor.TopRight, 40, 20),
                world,
                intro,
                score,
                Ui.IconButton("back", GoHome, style: ButtonStyle.Pearl)
                    .Named("Back")
                    .ClosingOnEscape()
                    .Anchored(Anchor.TopLeft, 14, 11),
                game.gameOverPanel,
                game.gameOverPanel.gameOverFlash
            )
            .Having(game);
    }

    static Node Intro(FlappyGameManager game)
    {
        var best = Ui.Tag("");
        return Ui.Column(
                gap: 10,
                Headline("Teacup Flight", 42, Theme.Gold),
                Ui.Text("Steer Biscuit through the gaps, and don't spill the tea.", 13, Theme.Lilac),
                Ui.Panel(230, 34, Box.Round)
                    .With(Ui.Text("Click or press Space to rise", 14).Having(new GlowImage())),
                best.Having(new BestScore(game, best.Caption()))
            )
            .At(70, 62);
    }

    static FlappyGameOverPanel Result()
    {
        // Without a fruit game the ad callback does nothing, and the panel's OffersAd is false as
        // well.
        var card = new ResultCard(
            "Soft landing!",
            "Watch an ad",
            () => SuikaGameManager.Instance?.WatchAdsForDoubleJade()
        );
        var bonus = Ui.Tag("");
        // The panel later writes a sprite tag into this caption, so tags must be enabled on it.
        bonus.Caption().WithTags();
        var panel = new FlappyGameOverPanel
        {
            currentScore = card.Score,
            bestScore = card.Best,
            bonusStellarJade = card.Bonus,
            currentStellarJade = card.Balance,
            adsButton = card.AdsButton,
            gameOverFlash = Ui.Curtain(Color.White),
            firstTimeShareBonusIcon = bonus.Node,
        };
        var postcard = Art("flappy/postcard");
        var share = Ui.Button("Share", panel.Share, ButtonStyle.Pearl, ResultCard.ColumnWidth, icon: "share");
        // A second handler beside panel.Share, which flashes and pays the bonus. The score is read
        // at the click, not when the panel is built.
        share.Clicked += () =>
            Sendout.Manager.SharePictureWithText(
                $"I scored {FlappyGameManager.Instance.currentScore} in Teacup Flight. Can you fly further?",
                postcard.ToTexture(880)
            );
        // This panel pays no jade, so the share button takes the place where the card would show a
        // reward.
        card.InPlaceOfReward = share.With(bonus.Anchored(Anchor.TopRight, -8));
        return card.Dress(
            panel,
            Ui.Picture(postcard, ResultCard.PictureSize),
            onRestart: () => SceneLoader.Instance.LoadScene(FlappyGameManager.SceneName),
            onHome: GoHome
        );
    }

    static Label Headline(string text, float size, Color color)
    {
        var label = Ui.Title(text, size, color);
        (label.Outline, label.OutlineWidth) = (Theme.Ink, 3);
        return label;
    }

    static void GoHome()
    {
        // Leaving in mid-flight skips GameOver, so the best score is raised here before the scene
        // goes. After a crash this repeats the sum without effect.
        FlappyGameManager.Instance.CalculateScore();
        SceneLoader.Instance.LoadScene(SceneLoader.Hub);
    }

    // The save is read after the scene has been built.
    sealed class BestScore(FlappyGameManager game, Label label) : Component
    {
        /// <summary>
        /// A best score of 0 hides the whole tag, so a first-time player sees no empty record.
        /// </summary>
        protected override void OnFirstFrame() =>
            (label.Text, Node.Active) = ($"Best {game.highscore}", game.highscore > 0);
    }
}
