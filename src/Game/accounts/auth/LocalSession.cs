using System.Security.Cryptography;
using System.Text.Json;

namespace TapirFramework.Auth;

/// <summary>The session file, encrypted, and beside it the browser sign-in that waits for its link.</summary>
public sealed class LocalSession : ISessionPersistence
{
    readonly string path = Path.Combine(DataFolder, "gotrue.cache");
    readonly string pendingPath = Path.Combine(DataFolder, "signin.pending");
    readonly SecureStorage secrets = new(Path.Combine(DataFolder, "keys"), Device.Secrets);

    public void SaveSession(Session? session)
    {
        if (session == null)
            DestroySession();
        else
            Write(path, session);
    }

    public void DestroySession()
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public Session? LoadSession() => Read<Session>(path, session => session.HasTokens);

    public void SavePendingSignIn(PendingSignIn? pending)
    {
        if (pending != null)
            Write(pendingPath, pending);
        else if (File.Exists(pendingPath))
            File.Delete(pendingPath);
    }

    public PendingSignIn? LoadPendingSignIn() => Read<PendingSignIn>(pendingPath, _ => true);

    void Write<T>(string file, T value)
    {
        try
        {
            AtomicFile.WriteText(file, secrets.Protect(Json.Write(value)));
        }
        catch (Exception failure)
        {
            Report(failure);
            throw;
        }
    }

    T? Read<T>(string file, Func<T, bool> isWhole)
        where T : class
    {
        string text = File.Exists(file) ? File.ReadAllText(file).Trim() : "";
        if (text == "")
            return null;
        try
        {
            bool isPlain = text.StartsWith('{');
            return Json.Read<T>(isPlain ? text : secrets.Unprotect(text)) is { } value && isWhole(value)
                ? value
                : throw new JsonException($"The file {Path.GetFileName(file)} holds nothing whole.");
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
