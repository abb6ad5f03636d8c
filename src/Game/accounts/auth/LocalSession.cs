using System.Security.Cryptography;
using System.Text.Json;

namespace TapirFramework.Auth;

/// <summary>The session file, encrypted.</summary>
public sealed class LocalSession : ISessionPersistence
{
    readonly string path = Path.Combine(DataFolder, "gotrue.cache");
    readonly SecureStorage secrets = new(Path.Combine(DataFolder, "keys"));

    public void SaveSession(Session? session)
    {
        if (session == null)
        {
            DestroySession();
            return;
        }
        try
        {
            AtomicFile.WriteText(path, secrets.Protect(Json.Write(session)));
        }
        catch (Exception failure)
        {
            Report(failure);
            throw;
        }
    }

    public void DestroySession()
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public Session? LoadSession()
    {
        string text = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        if (text == "")
            return null;
        try
        {
            bool isPlain = text.StartsWith('{');
            return Json.Read<Session>(isPlain ? text : secrets.Unprotect(text)) is { HasTokens: true } session
                ? session
                : throw new JsonException("The session file holds no session.");
        }
        catch (Exception failure) when (failure is JsonException or CryptographicException)
        {
            Report(failure);
            return null;
        }
    }

    static void Report(Exception failure)
    {
        Log.Info(failure.Message);
        Log.Error(failure.ToString());
    }
}
