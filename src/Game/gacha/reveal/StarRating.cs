namespace ZestyRoamer.Gacha;

/// <summary>Shows as many of its children, the stars, as an item's rarity.</summary>
public sealed class StarRating : Component
{
    public static StarRating Build(float size, Axis axis = Axis.Horizontal) =>
        new StarRating()
            .Having(new Line(axis, 0))
            .With(Enumerable.Range(0, 5).Select(_ => Ui.Picture(Art("ui/star"), size)));

    public void Show(int rarity)
    {
        foreach (var (index, star) in Node.Children.Index())
            star.Active = index < rarity;
    }
}
