using System.Security.Cryptography;

namespace ZestyRoamer.LocalServices;

/// <summary>The secret that signs access tokens: made at the first start of an install, and readable by its owner alone.</summary>
sealed class SigningKey(byte[] secret)
{
    const string FileName = "signing.key";

    public byte[] Secret => secret;

    public static SigningKey InFolder(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            Make(path);
        return new SigningKey(Convert.FromBase64String(File.ReadAllText(path).Trim()));
    }

    static void Make(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var file = new StreamWriter(path, options);
            file.Write(Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)));
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another start of the services made it first.
        }
    }
}
