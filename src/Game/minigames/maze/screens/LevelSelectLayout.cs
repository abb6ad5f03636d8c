/*
 * Builds the level select screen: preview pictures first, then the selector component, then the
 * controls bound to its methods. The selector owns the current level and raises LevelShown
 * whenever it changes, and the layout answers by updating the title, best score and preview
 * animation. The start prompt is a sibling of the selection screen, so it can be seen once that
 * screen is hidden.
 */
namespace ZestyRoamer.Minigames;

static class LevelSelectLayout
{
    public static PacmanLevelSelector Build(MazeSettings settings, Action onBack)
    {
        // Rendering a board is done once per map and the sprite is kept on the map. It has to
        // exist before the selector shows its first level, as ShowLevel only copies it.
        foreach (var map in settings.maps)
            map.previewSprite ??= MazePieces.Preview(map, settings);

        // The selector writes the level number into this tag's own caption.
        var levelTag = Ui.Tag("");
        var selector = new PacmanLevelSelector
        {
            levelSelectUI = Ui.Screen("Level select"),
            levelText = levelTag.Caption(),
            levelPreview = Ui.Picture(null, 600, 282),
            swipeToPlay = Prompt(),
            maps = settings.maps,
            difficulties = settings.difficulties,
        };

        var title = Ui.Title("", 20);
        var best = Ui.Text("", 12, Theme.Gold);
        // Subscribed before the selector's first frame, so the level shown at the start fills in
        // these labels too.
        selector.LevelShown += map =>
        {
            title.Text = map.title;
            // A level without a saved score shows nothing, which tells it apart from a best of 0.
            best.Text = Prefs.Has(map.HighscoreKey) ? $"Best {Prefs.GetInt(map.HighscoreKey)}" : "";
            // Paging quickly would otherwise leave the last scale animation running against the
            // new one. Each starts again from 0.94.
            selector.levelPreview.KillTweens();
            selector.levelPreview.Scaled(0.94f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        };

        var pager = Ui.Row(
            gap: 22,
            Ui.IconButton("back", selector.PreviousLevel, 40, ButtonStyle.Pearl).Named("Previous level"),
            selector.levelPreview,
            Ui.IconButton("next", selector.NextLevel, 40, ButtonStyle.Pearl).Named("Next level")
        );
        selector.levelSelectUI.With(
            Ui.Header(MinigamePoster.Of(Minigame.Pacman).title, onBack),
            Ui.Balance(CurrencyType.StellarJade).Anchored(Anchor.TopRight, 14),
            Ui.Column(gap: 5, Ui.Row(gap: 10, levelTag, title, best), pager).At(0, 24),
            Cast(settings).Anchored(Anchor.BottomLeft, 16),
            Ui.Button("Start", selector.ConfirmPlay, ButtonStyle.Primary, 170, 40, "play")
                .Anchored(Anchor.BottomRight, 18, 26)
        );
        // StartRun switches the prompt on after ConfirmPlay has switched the selection screen off;
        // nesting one in the other would hide both.
        return selector.Stretched().With(selector.swipeToPlay, selector.levelSelectUI);
    }

    /// <summary>
    /// Introduces the player and the ghosts beside the two rules of the game.
    /// </summary>
    static Box Cast(MazeSettings settings) =>
        Ui.Panel(580, 60)
            .With(
                Ui.Row(
                    gap: 8,
                    Portrait(settings.player),
                    Hint("Gather every spark\nto win the run."),
                    Portrait(settings.blinky),
                    Portrait(settings.pinky),
                    Portrait(settings.inky),
                    Portrait(settings.clyde),
                    Hint("Dodge the lost luggage, or\ndazzle it with a lantern."),
                    Ui.Picture(Art("shell/lantern"), 34)
                )
            );

    /// <summary>
    /// The same walking figure as on the board, at 38 interface units, with the creature's title
    /// below.
    /// </summary>
    static Node Portrait(MazeCreature creature) =>
        Ui.Column(gap: -1, MazePieces.Figure(creature, 38), Ui.Text(creature.title, 9, Theme.Mist));

    static Label Hint(string text) => Ui.Text(text, 11).Aligned(Anchor.Left);

    static Node Prompt()
    {
        var prompt = ButtonStyle
            .Pearl.Face(330, 32)
            .With(Ui.Text("Swipe, or press an arrow key or WASD, to start", 13, Theme.Ink))
            .Anchored(Anchor.Bottom, 8);
        // Rises from 8 to 13 and back. It must be unscaled, since the prompt is shown while
        // StartRun holds Time.Scale at 0.
        prompt.MoveYTo(13, 0.6f).Eased(Ease.InOutSine).Yoyo().Unscaled();
        // Stays hidden until StartRun activates it.
        return prompt.Hidden().Node;
    }
}
