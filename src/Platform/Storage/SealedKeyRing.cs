/*
 * Encrypts the key ring's secret elements with AES-GCM and opens them again. SecureStorage first
 * has SealOpenKeys rewrite the files already in the folder, then installs the same object as the
 * key ring's encryptor, so that new keys pass through Encrypt. On reading, the key ring makes an
 * Opener, which finds this object among the services and calls Open.
 */
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.XmlEncryption;
using Microsoft.Extensions.DependencyInjection;

namespace ZestyRoamer.Platform;

/// <summary>Seals the keys that protect the session before they go into their folder, with a key that stays elsewhere.</summary>
sealed class SealedKeyRing(byte[] sealingKey) : IXmlEncryptor
{
    /// <summary>
    /// The layout is 12 bytes of nonce, 16 of tag, then the cipher text, so 100 plain bytes give
    /// 128. Files already sealed depend on it.
    /// </summary>
    const int NonceBytes = 12;
    const int TagBytes = 16;

    static readonly XNamespace KeyRing = "http://schemas.asp.net/2015/03/dataProtection";

    /// <summary>Seals the keys that were kept open before a secret store answered, in the key ring's own way.</summary>
    public void SealOpenKeys(DirectoryInfo folder)
    {
        foreach (var file in folder.EnumerateFiles("key-*.xml"))
        {
            var key = XDocument.Load(file.FullName);
            var open = key.Descendants()
                .Where(part => (string?)part.Attribute(KeyRing + "requiresEncryption") == "true");
            // Listed first, because replacing elements would upset the lazy walk through the tree.
            // The mark goes with the replaced element, so a later run does not seal it twice.
            foreach (var secret in open.ToList())
            {
                var info = Encrypt(secret);
                secret.ReplaceWith(
                    new XElement(
                        KeyRing + "encryptedSecret",
                        new XAttribute("decryptorType", info.DecryptorType.AssemblyQualifiedName!),
                        info.EncryptedElement
                    )
                );
            }
            AtomicFile.WriteText(file.FullName, key.ToString());
        }
    }

    public EncryptedXmlInfo Encrypt(XElement plaintextElement)
    {
        byte[] plain = Encoding.UTF8.GetBytes(plaintextElement.ToString(SaveOptions.DisableFormatting));
        byte[] sealedBytes = new byte[NonceBytes + TagBytes + plain.Length];
        // These are views into sealedBytes, so filling them fills the array.
        var (nonce, tag, cipher) = Parts(sealedBytes);
        // AES-GCM must not repeat a nonce under the same key.
        RandomNumberGenerator.Fill(nonce.Span);
        using (var aes = new AesGcm(sealingKey, TagBytes))
            aes.Encrypt(nonce.Span, plain, cipher.Span, tag.Span);
        // The opener's type name is stored with the key, so renaming or moving Opener would leave
        // existing files unreadable.
        return new EncryptedXmlInfo(
            new XElement("sealed", Convert.ToBase64String(sealedBytes)),
            typeof(Opener)
        );
    }

    XElement Open(XElement sealedElement)
    {
        byte[] sealedBytes = Convert.FromBase64String(sealedElement.Value);
        if (sealedBytes.Length < NonceBytes + TagBytes)
            throw new CryptographicException("The sealed key is cut short.");
        var (nonce, tag, cipher) = Parts(sealedBytes);
        byte[] plain = new byte[cipher.Length];
        // Throws when the tag does not match, as after damage or with another sealing key.
        using (var aes = new AesGcm(sealingKey, TagBytes))
            aes.Decrypt(nonce.Span, cipher.Span, tag.Span, plain);
        return XElement.Parse(Encoding.UTF8.GetString(plain));
    }

    static (Memory<byte> Nonce, Memory<byte> Tag, Memory<byte> Cipher) Parts(byte[] sealedBytes) =>
        (
            sealedBytes.AsMemory(0, NonceBytes),
            sealedBytes.AsMemory(NonceBytes, TagBytes),
            sealedBytes.AsMemory(NonceBytes + TagBytes)
        );

    /// <summary>Named in each sealed key's file, and made by the key ring's own services when it reads one.</summary>
    sealed class Opener(IServiceProvider services) : IXmlDecryptor
    {
        public XElement Decrypt(XElement encryptedElement) =>
            services.GetRequiredService<SealedKeyRing>().Open(encryptedElement);
    }
}
