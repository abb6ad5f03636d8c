using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace ZestyRoamer.Engine;

/// <summary>
/// How content files spell things: enumerations by name, vectors as [x, y], colours as "#rrggbb", pictures and
/// sounds by path, other assets as "label/name". A member that the type lacks is an error, which catches typing slips.
/// </summary>
static class ContentFormat
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadAssetMembersAsReferences } },
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new Reader<Sprite>(json => Art(json.GetString()!)),
            new Reader<SoundClip>(json => SoundClip.Open(Content.Folder, json.GetString()!)),
            new Reader<Color>(json => Color.Hex(json.GetString()!)),
            new Reader<Vector2>(json => new Vector2(json[0].GetSingle(), json[1].GetSingle())),
            new Reader<Vector3>(json => new Vector3(
                json[0].GetSingle(),
                json[1].GetSingle(),
                json[2].GetSingle()
            )),
        },
    };

    static void ReadAssetMembersAsReferences(JsonTypeInfo owner)
    {
        foreach (var member in owner.Properties)
        {
            var type = member.PropertyType;
            var element = type.GetElementType() ?? (type.IsGenericType ? type.GenericTypeArguments[0] : type);
            if (element.IsAssignableTo(typeof(Asset)))
                member.CustomConverter = (JsonConverter)
                    Activator.CreateInstance(typeof(References<,>).MakeGenericType(type, element))!;
        }
    }

    /// <summary>One reference, an array of them or a list of them.</summary>
    sealed class References<TMember, TAsset>() : Reader<TMember>(json => (TMember)Resolve(json))
        where TAsset : Asset
    {
        static object Resolve(JsonElement json) =>
            typeof(TMember) == typeof(TAsset) ? One(json)
            : typeof(TMember).IsArray ? json.EnumerateArray().Select(One).ToArray()
            : json.EnumerateArray().Select(One).ToList();

        static TAsset One(JsonElement json) =>
            Content.Find(json.GetString()!) as TAsset
            ?? throw new JsonException($"there is no {typeof(TAsset).Name} \"{json}\"");
    }

    class Reader<T>(Func<JsonElement, T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            try
            {
                return read(JsonElement.ParseValue(ref reader));
            }
            catch (Exception error) when (error is not JsonException)
            {
                // The serialiser adds the field's path to this kind of exception alone.
                throw new JsonException(error.Message);
            }
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Content is only ever read.");
    }
}
