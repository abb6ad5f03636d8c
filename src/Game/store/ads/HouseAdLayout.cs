/*
 * Builds the full-screen house ad and hands its parts to HouseAdView, which does the running. Each
 * frame the view checks which ad is showing; for a new one it calls showPoster, which swaps the
 * card on the stage, and from then on it moves the bar and the seconds. Clicks go back to
 * view.Close, which closes the ad itself, and the screen disappears when the view sees that none
 * is showing.
 */
namespace ZestyRoamer.Store;

public static class HouseAdLayout
{
    public static HouseAdView Build()
    {
        var stage = new Node("Poster").At(0, 18);
        var bar = new Box(Theme.Gold, Box.Round).Sized(200, 6);
        var seconds = Ui.Title("", 17, Theme.Gold).Sized(16, 22);
        var note = Ui.Text("", 11, Theme.Mist);
        var countdown = Ui.Row(
            gap: 10,
            seconds,
            Ui.Column(gap: 4, note, new Box(Theme.Glass, Box.Round).Sized(200, 6).With(bar))
        );
        var view = new HouseAdView
        {
            screen = Ui.Screen("House ad").Hidden(),
            showPoster = poster =>
            {
                // The last ad's card is still on the stage and would lie under the new one.
                stage.DestroyChildren();
                stage.Add(Poster(poster));
            },
            countdownBar = bar,
            secondsLeft = seconds,
            countdown = countdown,
            countdownNote = note,
            finishButton = Ui.Button("", style: ButtonStyle.Primary, width: 170).Having(new PopIn()),
        };
        // Attached only now because the handler belongs to the view, which is built with this
        // button.
        view.finishButton.Clicked += view.Close;
        // The countdown and the finish button share one spot, as the view shows the button only
        // when the countdown is gone. The corner button stays throughout.
        view.screen.With(
            stage,
            Ui.Tag("Advertisement", Theme.Glass, 10).Anchored(Anchor.TopLeft, 16),
            Ui.CloseButton(view.Close).Anchored(Anchor.TopRight, 14),
            countdown.At(0, -176),
            view.finishButton.At(0, -176)
        );
        return view.Stretched().With(view.screen);
    }

    // All of it moves on real time, since the minigames show ads with the clock stopped.
    static Node Poster(HouseAdPoster poster)
    {
        // Starts transparent and 70 to the right of its place, slides to 160, where the glow and
        // the sparkles are centred, then bobs between heights 4 and 12.
        var picture = Ui.Picture(poster.picture, 300).At(230, 4).Faded(0);
        picture
            .MoveXTo(160, 0.7f)
            .Eased(Ease.OutBack)
            .Unscaled()
            .Then()
            .MoveYTo(12, 1.4f)
            .Eased(Ease.InOutSine)
            .Yoyo();
        picture.FadeTo(1, 0.3f).Unscaled();
        var twinkle = new ParticleStyle(Art("ui/icons#sparkle"))
        {
            Rate = 9,
            Speed = (4, 14),
            Size = (8, 22),
            Lifetime = (0.9f, 1.6f),
            Unscaled = true,
        };
        var words = Ui.LeftColumn(
            gap: 10,
            new Label(poster.headline, 30)
            {
                Weight = Weight.Black,
                Wraps = true,
                Align = Anchor.Left,
            }.Sized(290, 0),
            Ui.Paragraph(poster.pitch, 270, 14).Aligned(Anchor.Left),
            Ui.Stars(5, 20)
        );
        // A poster supplies one colour; the bottom is that colour taken 60% of the way to
        // Theme.Night.
        return new Box(poster.color, 22)
        {
            Bottom = Color.Lerp(poster.color, Theme.Night, 0.6f),
            Outline = Theme.Gold,
            OutlineWidth = 2,
        }
            .Sized(660, 300)
            .Named("Poster card")
            .Having(new PopIn())
            .With(
                Ui.Glow(290, Color.White.WithAlpha(0.5f)).At(160, 0),
                new ParticleEmitter(twinkle) { IsEmitting = true, Color = Theme.GoldLight }
                    .Sized(300, 260)
                    .At(160, 0),
                picture,
                words.Anchored(Anchor.Left, 36)
            )
            .Node;
    }
}
