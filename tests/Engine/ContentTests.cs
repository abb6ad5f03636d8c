namespace ZestyRoamer.Tests;

public class ContentTests
{
    [Theory]
    [InlineData("{\n\"$type\": \"ClothingGroup\",\n oops }", "line 3")]
    [InlineData("""{ "$type": "Wardrobe" }""", "pack.$type")]
    [InlineData("""{ "$type": "ClothingGroup" }""", "packID")]
    [InlineData("""{ "$type": "ClothingGroup", "packID": "p", "clotes": [] }""", "pack.clotes")]
    [InlineData("""{ "$type": "ClothingGroup", "packID": "p", "icon": "no/such" }""", "pack.icon")]
    [InlineData("""{ "$type": "ClothingGroup", "packID": "p", "icon": "ui/icons#nothing" }""", "pack.icon")]
    [InlineData(
        """{ "$type": "ClothingGroup", "packID": "p", "clothes": ["clothes/gone"] }""",
        "pack.clothes"
    )]
    [InlineData(
        """{ "$type": "ClothingGroup", "packID": "p", "clothes": ["items/Banana"] }""",
        "pack.clothes"
    )]
    [InlineData(
        """{ "$type": "Item", "itemID": "i", "itemName": "I", "itemType": "Hat" }""",
        "pack.itemType"
    )]
    public void Broken_content_is_reported_with_its_file_and_field(string json, string field)
    {
        using var content = new EditedContent(("data/broken/pack.json", json));
        using var engine = new BareEngine(content.Folder);
        string report = Assert.Throws<ContentException>(() => Content.LoadAll<Asset>("broken")).Message;
        Assert.StartsWith("data/broken/pack.json", report);
        Assert.Contains(field, report);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_broken_file_starts_them_afresh()
    {
        using var engine = new BareEngine();
        string path = Path.Combine(DataFolder, "preferences.json");
        Prefs.SetInt("count", -3);
        Assert.Equal(-3, new Preferences(path).GetInt("count"));

        File.WriteAllText(path, "{ \"count\": ");
        Assert.Equal(7, new Preferences(path).GetInt("count", fallback: 7));
    }
}
