/*
 * Builds the scenery behind the jar from three tiled bands, an ink line, two windows and two
 * lamps. Build stacks the bands by their edges, measured from anchors, and Band turns such edges
 * into a size and a centre. The windows stand windowX units either side of the middle, and the
 * lamps 185 further out.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The carriage behind the jar. It reaches as far as the window does.</summary>
public static class DiningCarLayout
{
    /// <summary>
    /// Measured from the middle of the height. The panelling runs from here up to -172 + 100 = -72,
    /// where the wallpaper starts.
    /// </summary>
    const float TableEdge = -172;
    const float PanelHeight = 100;

    /// <summary>
    /// The panelling, for example, gets a height of 100 and a centre at -122. The ink line is 2
    /// high and straddles the table's edge.
    /// </summary>
    public static Node Build(float windowX) =>
        Ui.Layer(
            "Dining car",
            Band(
                Tiles("wallpaper"),
                from: Anchor.Left,
                to: Anchor.TopRight,
                bottom: TableEdge + PanelHeight,
                top: 0
            ),
            Band(
                Tiles("panelling"),
                from: Anchor.Left,
                to: Anchor.Right,
                bottom: TableEdge,
                top: TableEdge + PanelHeight
            ),
            Band(Tiles("tablecloth"), from: Anchor.BottomLeft, to: Anchor.Right, bottom: 0, top: TableEdge),
            Band(
                new Box(Theme.Ink),
                from: Anchor.Left,
                to: Anchor.Right,
                bottom: TableEdge - 1,
                top: TableEdge + 1
            ),
            Window().At(-windowX, 100),
            Window(Ui.Picture(Art("shell/moon"), 56).At(56, 40)).At(windowX, 100),
            Lamp().At(-windowX - 185, 110),
            Lamp().At(windowX + 185, 110)
        );

    static TiledImage Tiles(string name)
    {
        var sprite = Art("fruit/" + name);
        sprite.Prepare(sprite.Size.X);
        return new TiledImage(sprite, sprite.Size);
    }

    /// <summary>As wide as the window, with its two edges that far above their anchors.</summary>
    static Node Band(Graphic fill, Vector2 from, Vector2 to, float bottom, float top) =>
        new Node("Band") { AnchorMin = from, AnchorMax = to }
            .Sized(0, top - bottom)
            .At(0, (top + bottom) / 2)
            .Having(fill);

    /// <summary>
    /// The clipped view lies under a larger frame. The hills scroll at 0.2 against the sky's 0.015,
    /// which gives depth, and the moon, passed in for the right window, sits between them.
    /// </summary>
    static Node Window(INode? inTheSky = null) =>
        new Node("Window").With(
            new Node("View")
                .Sized(200, 140)
                .Clipped()
                .With(
                    Tiles("night").Stretched().Having(new ScrollingBackground { x = 0.015f }),
                    inTheSky,
                    Tiles("hills")
                        .Sized(200, 50)
                        .Anchored(Anchor.Bottom)
                        .Having(new ScrollingBackground { x = 0.2f })
                ),
            Ui.Picture(Art("fruit/window"), 240, 170)
        );

    static Node Lamp() =>
        new Node("Lamp").With(
            Ui.Glow(150, Theme.Gold.WithAlpha(0.5f)).Having(new GlowImage()),
            Ui.Picture(Art("shell/lantern"), 64)
        );
}
