using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.Extensions.DependencyInjection;

namespace ZestyRoamer.Platform;

/// <summary>
/// Encrypts secrets for the disk. Its keys are kept in a folder that only this user can read, and sealed there by
/// a key from the system's secret store when there is one; on Windows the user's own data protection seals them.
/// </summary>
/// <param name="secrets">Null where the system has none.</param>
public sealed class SecureStorage(string keyFolder, ISecretStore? secrets)
{
    // Made when first needed: a player who never signs in has no key.
    IDataProtector Protector => field ??= OpenKeys();

    public string Protect(string secret) => Protector.Protect(secret);

    /// <exception cref="System.Security.Cryptography.CryptographicException">It is damaged, or not of our key.</exception>
    public string Unprotect(string text) => Protector.Unprotect(text);

    IDataProtector OpenKeys()
    {
        var folder = Directory.CreateDirectory(keyFolder);
        if (!OperatingSystem.IsWindows())
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var sealing = OperatingSystem.IsWindows() ? null : SealingKey();
        sealing?.SealOpenKeys(folder);
        return DataProtectionProvider
            .Create(
                folder,
                keys =>
                {
                    keys.SetApplicationName("ZestyRoamer");
                    if (OperatingSystem.IsWindows())
                        keys.ProtectKeysWithDpapi();
                    else if (sealing != null)
                    {
                        keys.Services.AddSingleton(sealing);
                        keys.Services.Configure<KeyManagementOptions>(options =>
                            options.XmlEncryptor = sealing
                        );
                    }
                }
            )
            .CreateProtector(nameof(SecureStorage));
    }

    SealedKeyRing? SealingKey()
    {
        string name = "session keys in " + Path.GetFullPath(keyFolder);
        try
        {
            if (secrets?.Read(name) is { Length: 32 } kept)
                return new SealedKeyRing(kept);
            if (secrets != null)
            {
                byte[] made = System.Security.Cryptography.RandomNumberGenerator.GetBytes(32);
                secrets.Write(name, made);
                return new SealedKeyRing(made);
            }
        }
        catch (SecretStoreException trouble)
        {
            Log.Warn("The system's secret store did not answer: " + trouble.Message);
        }
        Log.Warn(
            "The key to the session is kept in a folder that only you can read, with no secret store to seal it."
        );
        return null;
    }
}
