/*
 * Animates a figure made of a body and a head picture. Build stacks the two and readies their
 * sprites; from then on OnLateFrame picks the sprites and works out the pose from State and the
 * clock alone. No pose is kept between frames, so a new State shows at the next late frame.
 */
namespace ZestyRoamer.Gacha;

public enum MascotState
{
    Standing,
    Dozing,
    Cheering,
}

/// <summary>Biscuit the moon-tapir, who is never quite still. He stands on his node's position.</summary>
public sealed class Mascot : Component
{
    public required Node figure;
    public required Image body;
    public required Image head;

    readonly Sprite handsDown = Art("mascot/biscuit#body");
    readonly Sprite handsUp = Art("mascot/biscuit#body-hands-up");
    readonly Sprite awake = Art("mascot/biscuit#head");
    readonly Sprite asleep = Art("mascot/biscuit#head-asleep");
    readonly Sprite happy = Art("mascot/biscuit#head-happy");

    public MascotState State { get; set; }

    public static Mascot Build(float size, MascotState state = MascotState.Standing)
    {
        var (body, head) = (Ui.Picture(null, size), Ui.Picture(null, size));
        // The pivot near the feet keeps them in place while the figure stretches.
        var figure = new Node("Figure").Sized(size).Pivoted(new Vector2(0.5f, 0.03f)).With(body, head);
        var mascot = new Mascot
        {
            figure = figure,
            body = body,
            head = head,
            State = state,
        };
        foreach (
            var layer in new[] { mascot.handsDown, mascot.handsUp, mascot.awake, mascot.asleep, mascot.happy }
        )
            layer.Prepare(size);
        return mascot.With(figure);
    }

    protected override void OnLateFrame()
    {
        bool cheers = State == MascotState.Cheering;
        // The blink fills the first 0.12 of every 3.4 seconds: at 6.85 the remainder is 0.05 and
        // the eyes are shut, at 7 they are open. Cheering overrides it.
        bool eyesShut = State == MascotState.Dozing || Time.Elapsed % 3.4 < 0.12;
        body.Sprite = cheers ? handsUp : handsDown;
        head.Sprite =
            cheers ? happy
            : eyesShut ? asleep
            : awake;

        double phase = Time.Elapsed * (cheers ? 12 : 2.6);
        float stretch = (float)Math.Sin(phase) * (cheers ? 0.045f : 0.018f);
        // Width gives what height takes: a stretch of 0.045 scales to 0.955 by 1.045.
        figure.Scale = new Vector2(1 - stretch, 1 + stretch);
        head.Node.Rotation = (float)Math.Sin(phase / 2) * 3 + (State == MascotState.Dozing ? -7 : 0);
    }
}
