/*
 * Creates the LoungeChat with its widgets and then wires the two together. Field, Send button and
 * choices call into the chat; the bubble, the player's line and the award redraw themselves on its
 * Spoke, Asked and Scored events. The labels carry the state between them: the chat sets their
 * texts before it raises an event, and the handlers read those texts back.
 */
using TapirFramework.NPC;

namespace ZestyRoamer.Lounge;

/// <summary>The speech bubble, the things to say and the field.</summary>
static class ChatLayout
{
    const float Width = 316;
    const float BubbleHeight = 116;
    const float BubbleY = 34;
    const float TroubleHeight = 14;

    public static LoungeChat Build(Booth[] booths, Action onSignIn)
    {
        var field = Ui.Field("Say something…", Width - 78, 34);
        var chat = new LoungeChat
        {
            manager = new NpcManager { _input = field, _output = Ui.Paragraph("", 0, 14, Theme.Ink) },
            booths = booths,
            choices = [.. Enumerable.Range(0, 4).Select(Choice)],
            playerLine = Ui.Text("", 12, Theme.GoldLight),
            trouble = Ui.Paragraph("", 0, 10, Theme.InkSoft),
            thinking = Thinking(),
            controls = Ui.Layer("Controls").Hidden(),
            signIn = Ui.Button("Sign in to chat", onSignIn, ButtonStyle.Primary, 190, 42, "user")
                .At(0, -105)
                .Node,
        };
        field.Submitted += chat.SendTyped;
        // Hooked up only now because the handlers need the finished chat. Each button passes
        // itself, and Choose reads the line from its caption.
        foreach (var choice in chat.choices)
            choice.Clicked += () => chat.Choose(choice);

        var send = Ui.Button("Send", chat.SendTyped, ButtonStyle.Primary, width: 70, height: 34);
        chat.controls.With(chat.choices).With(Ui.Row(gap: 8, field, send).At(0, -186));
        return chat.Stretched().With(Bubble(chat), PlayerLine(chat), Award(chat), chat.controls, chat.signIn);
    }

    /// <summary>
    /// Places 0 to 3 fill a grid of two by two: x is ±81, and the integer division puts 0 and 1 at
    /// y -92, 2 and 3 at -132. Both gaps come to 8, from 162 - 154 across and 40 - 32 down.
    /// </summary>
    static Button Choice(int place) =>
        Ui.Button("", style: ButtonStyle.Pearl, width: Width / 2 - 4, height: 32)
            .Named("Choice")
            .At((place % 2 - 0.5f) * (Width / 2 + 4), -92 - place / 2 * 40);

    static Box Bubble(LoungeChat chat)
    {
        var speaker = Ui.Title("", 15, Theme.Rose);
        var tail = Ui.Picture(Art("doll/speech-tail"), 26);
        // The trouble line's insets of 96 above and 6 below leave it 14 of the bubble's 116. When
        // it has text, the output's lower inset grows from 8 to 22, which ends the output 2 above
        // that line.
        var output = chat.manager._output.Aligned(Anchor.TopLeft);
        var bubble = Ui.Card(Width, BubbleHeight, 18)
            .At(0, BubbleY)
            .With(
                tail,
                speaker.Anchored(Anchor.TopLeft, 18, 10),
                output.Stretched(18, 33, 18, 8),
                chat.trouble.Aligned(Anchor.BottomLeft)
                    .Stretched(18, BubbleHeight - TroubleHeight - 6, 18, 6),
                chat.thinking
            );
        chat.Spoke += () =>
        {
            // The service's word takes the bubble's last line, and the host's words the rest.
            output.Stretched(18, 33, 18, chat.trouble.Text == "" ? 8 : TroubleHeight + 8);
            // A booth on the left gives -1, which puts the tail at -169 unmirrored; one on the
            // right gives 1, so 169 and mirrored. Booths must stand off centre: an X of 0 would
            // scale the tail to no width.
            float side = Math.Sign(chat.Current.Npc.Node.X);
            tail.At(side * (Width / 2 + 11), 8).Node.Scale = new Vector2(-side, 1);
            speaker.Text = chat.Current.Host.name;
            bubble.Scaled(0.94f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        };
        return bubble;
    }

    static Node Thinking() =>
        new Node("Thinking")
            .Hidden()
            .With(
                Enumerable
                    .Range(0, 3)
                    .Select(i =>
                    {
                        // The dots stand at -20, 0 and 20 and start 0.12 seconds apart, so the
                        // bounce runs through them as a wave.
                        var dot = Ui.Icon("dot", 14, Theme.InkSoft).At((i - 1) * 20, -10);
                        dot.MoveYTo(0, 0.35f).Delayed(i * 0.12f).Yoyo();
                        return dot;
                    })
            );

    static Box PlayerLine(LoungeChat chat)
    {
        var pill = new Box(Theme.Night, Box.Round) { Outline = Theme.Hairline }
            .Sized(Width - 40, 26)
            .At(0, -49)
            .With(
                Ui.Icon("user", 14, Theme.GoldLight).Anchored(Anchor.Left, 10),
                chat.playerLine.Aligned(Anchor.Left).Stretched(30, 0, 12, 0)
            );
        // Both events are needed: Asked shows the pill once a line has been sent, and Spoke hides
        // it after TalkTo has emptied the line.
        chat.Spoke += Refresh;
        chat.Asked += Refresh;
        return pill;

        void Refresh() => pill.Node.Active = chat.playerLine.Text != "";
    }

    // The quiz master's mark, which lands on the bubble's rim.
    static Node Award(LoungeChat chat)
    {
        var stars = Ui.Stars(LoungeChat.BestScore, 38).Faded(0);
        var sparkles = Ui.Sparkles();
        chat.Scored += score =>
        {
            foreach (var (i, star) in stars.Children.Index())
                star.Active = i < score;
            // An award's fade ends 2.6 seconds after it began. Without this, a second award within
            // that time would be faded out by the first one's tween.
            stars.KillTweens();
            stars.Faded(1).Scaled(0.2f).ScaleTo(1, 0.4f).Eased(Ease.OutBack);
            stars.FadeTo(0, 0.4f).Delayed(2.2f);
            // A single star, the least that ShowGift awards, comes without sparkles and sound.
            if (score == 1)
                return;
            sparkles.Play();
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.gachaRewardAppear);
        };
        return new Node("Award").At(70, BubbleY + BubbleHeight / 2).With(sparkles, stars);
    }
}
