using Microsoft.AspNetCore.DataProtection;

namespace ZestyRoamer.Platform;

/// <summary>Encrypts secrets for the disk, with a key that is made here and kept where only this user can read it.</summary>
public sealed class SecureStorage(string keyFolder)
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
        return DataProtectionProvider
            .Create(
                folder,
                keys =>
                {
                    keys.SetApplicationName("ZestyRoamer");
                    if (OperatingSystem.IsWindows())
                        keys.ProtectKeysWithDpapi();
                }
            )
            .CreateProtector(nameof(SecureStorage));
    }
}
