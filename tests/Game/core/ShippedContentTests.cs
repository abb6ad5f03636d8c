/*
 * Loads every labelled asset and draws every shipped SVG, so that a broken file fails here and not
 * in play.
 */
using System.Xml.Linq;

namespace ZestyRoamer.Tests;

public class ShippedContentTests
{
    [Fact]
    public void Every_asset_loads_and_item_IDs_are_unique()
    {
        using var game = new TestGame(new TestSetup());
        var items = Content.Labels.SelectMany(Content.LoadAll<Asset>).OfType<ItemData>();
        Assert.Distinct(items.Select(item => item.itemID));
    }

    [Fact]
    public void Every_drawing_renders_and_holds_no_text()
    {
        using var game = new TestGame(new TestSetup());
        string folder = Path.Combine(Content.Folder, "art");
        Assert.All(
            Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories),
            file =>
            {
                // LocalName leaves out the SVG namespace, which a comparison with the full name
                // would trip over.
                Assert.DoesNotContain(
                    XElement.Load(file).Descendants(),
                    element => element.Name.LocalName == "text"
                );
                // Art takes the path below the folder without its ending, as in "shell/moon".
                // Rendering small is enough to make a bad drawing throw.
                Art(Path.GetRelativePath(folder, file)[..^".svg".Length]).ToTexture(32);
            }
        );
    }
}
