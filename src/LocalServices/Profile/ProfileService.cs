/*
 * Answers profile lookups by uid from a JSON resource inside the assembly. The samples are parsed
 * at the first lookup and shared by later ones, while the reply is put together anew each time,
 * with each character describing itself.
 */
using System.Text.Json;

namespace ZestyRoamer.LocalServices;

/// <summary>Stands in for the public profile API, with the few accounts of sample-profiles.json.</summary>
sealed class ProfileService : IService
{
    /// <summary>
    /// When lookups arrive together, one parses and the others wait. A failed parse is kept too,
    /// and thrown again at each later lookup.
    /// </summary>
    readonly Lazy<Dictionary<string, SampleProfile>> samples = new(ReadSamples);

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet("/sr_info_parsed/{uid}", Profile);

    static Dictionary<string, SampleProfile> ReadSamples()
    {
        using var file = typeof(ProfileService).Assembly.GetManifestResourceStream("sample-profiles.json")!;
        return JsonSerializer.Deserialize<Dictionary<string, SampleProfile>>(
            file,
            JsonSerializerOptions.Web
        )!;
    }

    object Profile(string uid)
    {
        var sample =
            samples.Value.GetValueOrDefault(uid)
            ?? throw new Refusal("There is no such account.", StatusCodes.Status404NotFound);
        return new
        {
            Player = new
            {
                uid,
                sample.Nickname,
                sample.Level,
                IsDisplay = true,
            },
            Characters = sample.Characters.Select(character => character.Describe()),
        };
    }

    sealed record SampleProfile(string Nickname, int Level, SampleCharacter[] Characters);
}
