/*
 * Feeds damaged JSON to the content loader and to the preferences store and checks how each copes.
 * Content loading is strict: one bad field throws, and the message must open with the file's path
 * and name the field or line. Preferences are lenient: a value that can't be read gives way to the
 * fallback, and the file as it stood is kept under another name.
 */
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

    /// <summary>
    /// The first file is cut off, so both values are lost. In the second, count is a bare number
    /// and reads as the fallback 7, while the quoted "1" survives.
    /// </summary>
    [Theory]
    [InlineData("{ \"count\": ", 7, null)]
    [InlineData("{ \"count\": 5, \"AcceptedToS\": \"1\", \"name\": [\"Pim\"] }", 7, "1")]
    public void Preferences_survive_a_restart_and_a_bad_value_costs_only_itself(
        string file,
        int count,
        string? accepted
    )
    {
        using var engine = new BareEngine();
        string path = Path.Combine(DataFolder, "preferences.json");
        Prefs.SetInt("count", -3);
        // A new Preferences has only the file to read, so -3 shows that SetInt has already saved.
        Assert.Equal((-3, null), (new Preferences(path).GetInt("count"), new Preferences(path).KeptAside));

        File.WriteAllText(path, file);
        var prefs = new Preferences(path);
        Assert.Equal(
            (count, accepted),
            (
                prefs.GetInt("count", fallback: 7),
                prefs.Has("AcceptedToS") ? prefs.GetString("AcceptedToS") : null
            )
        );
        Assert.Equal(path + ".unreadable-1", prefs.KeptAside);
        prefs.SetInt("best", 40);
        // Setting best has saved preferences.json again, and the copy must still hold the text
        // from before.
        Assert.Equal(file, File.ReadAllText(prefs.KeptAside!));
        Assert.Equal(
            (accepted ?? "", 40),
            (new Preferences(path).GetString("AcceptedToS"), new Preferences(path).GetInt("best"))
        );
    }
}
