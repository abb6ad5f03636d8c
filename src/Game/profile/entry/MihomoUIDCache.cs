/*
 * Stores looked-up accounts as one JSON list under a single preference key, which GetCache reads
 * afresh for each call and AddCache writes back whole.
 */
using System.Text.Json;

namespace ZestyRoamer.Profile;

/// <summary>The account numbers that were looked up since the list was last cleared; the first seven are kept.</summary>
public static class MihomoUIDCache
{
    public const string UID_CACHE_KEY = "MihomoUIDCache";

    const int Capacity = 7;

    public static List<CachedUID> GetCache()
    {
        string stored = Prefs.GetString(UID_CACHE_KEY);
        if (stored == "")
            return [];
        try
        {
            // A stored null becomes an empty list, and entries without a number are dropped, so
            // callers can use uid unchecked.
            return Json.Read<List<CachedUID>>(stored)?.FindAll(entry => entry?.uid != null) ?? [];
        }
        catch (JsonException error)
        {
            Log.Warn("Error when deserializing cached UID: " + error);
            return [];
        }
    }

    public static void AddCache(string uid, string nickname)
    {
        var entries = GetCache();
        // A full list takes nothing new until ClearCache, and a known number keeps its first
        // nickname.
        if (entries.Count >= Capacity || entries.Exists(entry => entry.uid == uid))
            return;
        entries.Add(new CachedUID(uid, nickname));
        Prefs.SetString(UID_CACHE_KEY, Json.Write(entries));
    }

    public static void ClearCache() => Prefs.SetString(UID_CACHE_KEY, "");
}

public sealed record CachedUID(string uid, string userNickname)
{
    /// <summary>
    /// Reads back what ToString writes: "123 (Al)" gives "123" and "Al".
    /// </summary>
    public static CachedUID FromString(string text) =>
        new(text.Split(' ')[0], text[(text.IndexOf('(') + 1)..].Split(')')[0]);

    public override string ToString() => $"{uid} ({userNickname})";
}
