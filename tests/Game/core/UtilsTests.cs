/*
 * Pins down the helper functions in Utils by small cases with known answers: name likeness,
 * texture size and pivot, colour codes, random picks and searches through nodes. Tests whose
 * helpers log, or that need a scene, start a BareEngine first. The others call Utils directly.
 */
namespace ZestyRoamer.Tests;

public class UtilsTests
{
    /// <summary>
    /// One edit against the longer name gives the likeness: Arlen 4/5 = 0.8, Night Trim 9/10,
    /// Marisoll 7/8. Exactly 0.8 is not enough. Case does not count, and two empty names are alike.
    /// </summary>
    [Theory]
    [InlineData("Arlan", "Arlen", false)]
    [InlineData("Night Tram", "Night Trim", true)]
    [InlineData("VESPER", "vesper", true)]
    [InlineData("Marisol", "Marisoll", true)]
    [InlineData("", "", true)]
    [InlineData("", "Pim", false)]
    public void Names_are_similar_only_above_four_fifths(string a, string b, bool similar) =>
        Assert.Equal(similar, Utils.AreStringsSimilar(a, b, 0.8f));

    /// <summary>
    /// Keeping the shape fits the longer side to 512: 300 by 200 becomes 512 by 341, as 341.33 is
    /// cut to whole pixels. Without it the picture is stretched to the full square.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, true, 512, 256)]
    [InlineData(300, 200, true, 512, 341)]
    [InlineData(500, 1000, true, 256, 512)]
    [InlineData(500, 1000, false, 512, 512)]
    public void A_texture_is_resized_into_its_square(
        int width,
        int height,
        bool keepShape,
        int newWidth,
        int newHeight
    )
    {
        var resized = Utils.ResizeTexture(
            Texture.FromPixels(width, height, (_, _) => Color.Red),
            512,
            512,
            keepShape
        );
        // The pixel in the last column shows that the picture was stretched over the whole width
        // and not just placed on a larger canvas.
        Assert.Equal(
            (newWidth, newHeight, Color.Red),
            (resized.Width, resized.Height, resized.GetPixel(newWidth - 1, 0))
        );
    }

    [Fact]
    public void A_textures_pivot_is_the_middle_of_its_visible_pixels()
    {
        // Columns 2 and 4 have their middle at 3, and 3 of 10 is 0.3. Row 8 of 10 gives 0.8.
        Assert.Equal(
            new Vector2(0.3f, 0.8f),
            Utils.GetTexture2DPivot(
                Texture.FromPixels(10, 10, (x, y) => x is 2 or 4 && y == 8 ? Color.Red : Color.Clear)
            )
        );
        // With no visible pixel there is no middle to find, so the pivot falls back to the centre.
        Assert.Equal(
            Anchor.Centre,
            Utils.GetTexture2DPivot(Texture.FromPixels(10, 10, (_, _) => Color.Clear))
        );
    }

    [Fact]
    public void Colours_are_read_from_six_or_eight_digits()
    {
        using var engine = new BareEngine();
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), Utils.HexToColor("#FF000080"));
        Assert.Equal(new Color(0, 1, 0), Utils.HexToColor("00ff00"));
        // A code of the wrong length gives black, while one of the right length with bad digits
        // throws.
        Assert.Equal(Color.Black, Utils.HexToColor("#fff"));
        Assert.Throws<FormatException>(() => Utils.HexToColor("#gg0000"));
    }

    [Fact]
    public void Random_picks_reach_every_order_evenly_and_refuse_a_short_list()
    {
        using var engine = new BareEngine();
        List<char> letters = ['a', 'b', 'c'];
        // Three letters have six orders, so 6000 picks should give about 1000 of each. The limits
        // lie some four standard deviations away, so an even shuffle rarely strays outside them.
        var orders = Utils.GetCounts([
            .. Enumerable.Range(0, 6000).Select(_ => string.Concat(Utils.GetRandomElements(letters, 3)!)),
        ]);
        Assert.Equal(6, orders.Count);
        Assert.All(orders.Values, count => Assert.InRange(count, 880, 1120));
        // The picks must come from a copy: the caller's list keeps its order.
        Assert.Equal("abc", string.Concat(letters));
        Assert.Null(Utils.GetRandomElements(letters, 4));
        Assert.Null(Utils.GetRandomElement(new List<string>()));
        // Both refusals return null and log their reason, in the order of the calls above.
        Assert.Equal(
            ["List does not contain enough elements.", "The list is null or empty."],
            engine.Host.Logged
        );
    }

    [Fact]
    public void A_deep_match_in_an_earlier_sibling_wins_and_detaching_goes_last_to_first_innermost_first()
    {
        using var engine = new BareEngine();
        Scenes.Register("Scene", () => new Node());
        Scenes.Load("Scene");
        engine.Frames();
        var (deep, shallow) = (new Node("x"), new Node("x"));
        var branch = new Node("branch").With(deep);
        var root = new Node("root").With(branch, shallow);
        // The search goes to the bottom of one child before it turns to the next, so the match
        // inside the branch comes before the direct child.
        Assert.Same(deep, Utils.FindDeepChild(root, "x"));
        // The node that the search starts from is not itself a candidate.
        Assert.Null(Utils.FindDeepChild(root, "root"));
        // Starting from the last child gives shallow, then the branch's own child, then the branch
        // once it is empty.
        Assert.Equal([shallow, deep, branch], Utils.DetachAllChildrenRecursively(root));
        Assert.Empty(branch.Children);
    }
}
