/*
 * Turns a JSON content file into entries that hold their asset's members unbuilt, then
 * deserialises each on demand. ReadFile only parses the file and checks names and types; Build
 * does the rest and keeps the result, so that later calls share one object. Deserialising can look
 * up other assets by reference, and so call Build on their entries in turn.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZestyRoamer.Engine;

/// <summary>One asset as its file gives it, built when first asked for.</summary>
sealed class AssetEntry(string file, string name, Type type, JsonObject members)
{
    Asset? asset;
    bool isBuilding;

    public string File => file;
    public string Name => name;
    public Type Type => type;

    public static List<AssetEntry> ReadFile(string path, string file, Dictionary<string, Type> types)
    {
        try
        {
            var root = JsonNode.Parse(
                System.IO.File.ReadAllBytes(path),
                documentOptions: new() { AllowDuplicateProperties = false }
            );
            return root is JsonArray list
                ? [.. list.Select(item => Describe(item, (string?)item?["name"]))]
                : [Describe(root, Path.GetFileNameWithoutExtension(path))];
        }
        catch (Exception error) when (error.IsFileTrouble() || error is InvalidOperationException)
        {
            throw new ContentException(
                file,
                error is JsonException { LineNumber: { } line } ? $"line {line + 1}" : "",
                error.Message
            );
        }

        AssetEntry Describe(JsonNode? node, string? name)
        {
            if (node is not JsonObject members || name == null)
                throw new ContentException(file, "name", "each asset of a list needs a name");
            // The type marker is taken out because the serialiser refuses members that the asset's
            // type lacks.
            if (!members.Remove("$type", out var typeName) || !types.TryGetValue($"{typeName}", out var type))
                throw new ContentException(file, $"{name}.$type", $"\"{typeName}\" is no kind of asset");
            members["name"] = name;
            return new AssetEntry(file, name, type, members);
        }
    }

    public Asset Build()
    {
        if (asset != null)
            return asset;
        // If a refers to b and b to a, the second call on a lands here instead of recursing until
        // the stack runs out.
        if (isBuilding)
            throw new ContentException(file, name, "it refers back to itself");
        isBuilding = true;
        try
        {
            return asset = (Asset)members.Deserialize(type, ContentFormat.Options)!;
        }
        catch (JsonException error)
        {
            // A path of "$.volume" in the asset "step" is reported as "step.volume".
            throw new ContentException(file, name + error.Path?.TrimStart('$'), error.Message);
        }
        finally
        {
            // Cleared after a failure too, or the next call would report a loop that is not there.
            isBuilding = false;
        }
    }
}
