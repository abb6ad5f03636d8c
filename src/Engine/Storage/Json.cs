using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZestyRoamer.Engine;

/// <summary>The JSON of files and requests: public fields under their own names, enumerations as numbers.</summary>
public static partial class Json
{
    public static readonly JsonSerializerOptions Indented = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>For the wire: no blanks, and null members left out.</summary>
    public static readonly JsonSerializerOptions Compact = new(Indented)
    {
        WriteIndented = false,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Compact);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Compact);

    /// <summary>Null when the text is not such a record.</summary>
    public static T? TryRead<T>(string text)
        where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Null when the file is missing, or broken, which is logged.</summary>
    public static T? TryReadFile<T>(string path)
        where T : class
    {
        try
        {
            return File.Exists(path) ? Read<T>(File.ReadAllText(path)) : null;
        }
        catch (Exception error) when (error.IsFileTrouble())
        {
            Log.Error($"Could not read {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>False when the file could not be replaced, which is logged.</summary>
    public static bool TryWriteFile<T>(string path, T value) =>
        AtomicFile.TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(value, Indented));
}
