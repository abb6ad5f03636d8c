/*
 * Builds a host's place in the lounge. Host must run first: it loads the asset, stacks the
 * drawing's layers into a figure and gives the NPC its talk icon, which Build then places above
 * the stand. A tap on the result calls the chat's TalkTo, and Scoreboard follows the chat's Scored
 * event.
 */
using TapirFramework.NPC;

namespace ZestyRoamer.Lounge;

/// <summary>A host behind their stand. The whole of it is the button that starts a conversation.</summary>
static class BoothLayout
{
    const float DrawingSize = 410;
    const float DrawingY = -22;

    public static Booth Host(string name, OnlineNPC npc)
    {
        var host = Content.Get<LoungeHost>("lounge/" + name);
        var figure = new HostFigure
        {
            eyesOpen = Layer(host, "eyes-open"),
            eyesShut = Layer(host, "eyes-shut"),
            mouthOpen = Layer(host, "mouth-open"),
            mouthShut = Layer(host, "mouth-shut"),
        };
        // All layers share one size, so eyes and mouths fall into place on the body. Both states
        // of each are added here; HostFigure shows one of each pair at a time.
        figure.With(
            Layer(host, "figure"),
            figure.eyesOpen,
            figure.eyesShut,
            figure.mouthOpen,
            figure.mouthShut
        );
        npc.Named(name).talkIcon = Ui.Tag("Talk to me!", size: 12).Having(new PopIn()).Node;
        return new Booth(host, npc, figure);
    }

    public static Node Build(Booth booth, LoungeChat chat)
    {
        var face = new Node("Booth")
            .Sized(200, 420)
            .With(
                booth.Figure.At(0, DrawingY),
                Layer(booth.Host, "stand").At(0, DrawingY),
                Ui.Title(booth.Host.name, 15, Theme.Ink).At(0, -103),
                Ui.Text(booth.Host.title, 10, Theme.InkSoft).At(0, -118),
                booth.Npc.talkIcon!.At(0, -196)
            );
        booth.Npc.talkIcon!.MoveYTo(-192, 0.6f).Yoyo();
        // The booth hangs under the NPC's own node, because ChatLayout reads that node's X to
        // learn on which side the speaker stands.
        return booth.Npc.Node.With(
            Ui.Tappable(face, () => chat.TalkTo(booth)).Named("Talk to " + booth.Host.name)
        );
    }

    public static Box Scoreboard(LoungeChat chat)
    {
        var total = Ui.Title("0", 13, Theme.Gold);
        var board = Ui.Panel(62, 24, Box.Round).With(Ui.Row(gap: 4, Ui.Picture(Art("ui/star"), 17), total));
        // LoungeChat adds to Stars before it raises Scored, so the total read here already
        // includes the new award.
        chat.Scored += _ =>
        {
            total.SetNumber(chat.Stars);
            board.Scaled(1.4f).ScaleTo(1, 0.4f);
        };
        return board.At(0, -149);
    }

    static Node Layer(LoungeHost host, string layer) =>
        Ui.Picture(Art($"{host.drawing}#{layer}"), DrawingSize).Node;
}
