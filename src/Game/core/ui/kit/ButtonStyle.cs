namespace ZestyRoamer;

public sealed record ButtonStyle(Color Top, Color? Bottom, Color Outline, Color Text)
{
    /// <summary>Gold: a screen's one main action.</summary>
    public static readonly ButtonStyle Primary = new(
        Theme.GoldLight,
        Theme.GoldDeep,
        Color.Hex("#d9952b"),
        Theme.Ink
    );
    public static readonly ButtonStyle Pearl = new(Color.White, Theme.Lilac, Color.Hex("#b9addd"), Theme.Ink);

    /// <summary>See-through; for dark grounds only.</summary>
    public static readonly ButtonStyle Glass = new(Theme.Glass, null, Theme.Hairline, Color.White);
    public static readonly ButtonStyle Rose = new(
        Color.Hex("#f07a9d"),
        Theme.Rose,
        Color.Hex("#b23a62"),
        Color.White
    );

    public Box Face(float width, float height)
    {
        var face = Paint(new Box(Top, Box.Round)).Sized(width, height);
        // A large, solid button has a shadow and its outline set in, like a ticket's border.
        if (Bottom == null || height < 30)
            return face;
        (face.Outline, face.Shadow, face.ShadowDrop) = (Color.Clear, Theme.Shadow.WithAlpha(0.3f), 2);
        return face.With(
            new Box(Color.Clear, Box.Round) { Outline = Outline, OutlineWidth = 0.7f }.Stretched(2.2f)
        );
    }

    /// <summary>Gives an existing face these colours, as when a tab is chosen.</summary>
    public Box Paint(Box face)
    {
        (face.Color, face.Bottom, face.Outline, face.OutlineWidth) = (Top, Bottom, Outline, 0.8f);
        return face;
    }
}
