/*
 * Talks to the Secret Service over a new D-Bus connection for each Read or Write. Both run inside
 * Ask, which blocks the caller until the answer comes or patience runs out, and turns failures
 * into SecretStoreException. A session is opened first, because the messages that carry a secret
 * must name it. Read then searches, unlocks if need be and fetches, while Write finds the default
 * collection and creates an item in it. Call builds the messages, and WriteAttributes gives both
 * sides the same lookup key.
 */
using Tmds.DBus.Protocol;

namespace ZestyRoamer.Platform;

/// <summary>
/// The desktop's Secret Service, over the session's D-Bus. The secret travels to it unencrypted, which the bus, being
/// the user's own, allows; it asks for no password, so a locked keyring counts as no answer.
/// </summary>
public sealed class SecretServiceStore(string busAddress) : ISecretStore
{
    const string Service = "org.freedesktop.secrets";
    const string Root = "/org/freedesktop/secrets";
    /// <summary>
    /// The service answers with this path where it has no object to name.
    /// </summary>
    const string NoObject = "/";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>Null outside a desktop session.</summary>
    public static SecretServiceStore? OfThisSession() =>
        DBusAddress.Session is { Length: > 0 } address ? new SecretServiceStore(address) : null;

    public byte[]? Read(string name) =>
        Ask(async bus =>
        {
            string session = await OpenSession(bus);
            var (unlocked, locked) = await Search(bus, name);
            // Locked items are tried only when no unlocked one matches. Unlock gives back those
            // that opened without a prompt; if none did, the next test throws.
            if (unlocked.Length == 0 && locked.Length > 0)
                unlocked = await Unlock(bus, locked);
            if (unlocked.Length == 0 && locked.Length > 0)
                throw new SecretStoreException("The keyring is locked.");
            // Null means that nothing matched, on which a caller may make a new secret, so a
            // locked match must not end here.
            return unlocked.Length == 0 ? null : await SecretOf(bus, unlocked[0], session);
        });

    public void Write(string name, byte[] secret) =>
        Ask(async bus =>
        {
            string session = await OpenSession(bus);
            string collection = await Call(
                bus,
                Root,
                "Service",
                "ReadAlias",
                "s",
                (ref MessageWriter writer) => writer.WriteString("default"),
                (ref Reader reader) => reader.ReadObjectPathAsString()
            );
            if (collection == NoObject)
                throw new SecretStoreException("There is no default keyring.");
            string item = await Call(
                bus,
                collection,
                "Collection",
                "CreateItem",
                "a{sv}(oayays)b",
                (ref MessageWriter writer) =>
                {
                    // The body follows the signature: a{sv} holds the label and attributes,
                    // (oayays) the session, parameters, secret and content type, and b the choice
                    // to replace.
                    var properties = writer.WriteDictionaryStart();
                    writer.WriteDictionaryEntryStart();
                    writer.WriteString("org.freedesktop.Secret.Item.Label");
                    writer.WriteVariantString("Zesty Roamer: " + name);
                    writer.WriteDictionaryEntryStart();
                    writer.WriteString("org.freedesktop.Secret.Item.Attributes");
                    writer.WriteSignature("a{ss}");
                    WriteAttributes(ref writer, name);
                    writer.WriteDictionaryEnd(properties);
                    writer.WriteStructureStart();
                    writer.WriteObjectPath(session);
                    writer.WriteArray(Array.Empty<byte>());
                    writer.WriteArray(secret);
                    writer.WriteString("application/octet-stream");
                    // Replaces an item with the same attributes, so that writing a name again does
                    // not add a second one.
                    writer.WriteBool(true);
                },
                (ref Reader reader) => reader.ReadObjectPathAsString()
            );
            // No item path means that the service would have to prompt first. The true only gives
            // Ask a result to return.
            return item != NoObject
                ? true
                : throw new SecretStoreException("The keyring wants to be unlocked.");
        });

    T Ask<T>(Func<DBusConnection, Task<T>> work)
    {
        try
        {
            // Runs on the thread pool, so that the awaits do not need the caller's thread, which
            // is blocked here. GetResult rethrows the original exception, not an
            // AggregateException, and the filter below relies on that to let SecretStoreException
            // through unwrapped.
            return Task.Run(async () =>
                {
                    using var bus = new DBusConnection(busAddress);
                    await bus.ConnectAsync();
                    return await work(bus);
                })
                .WaitAsync(Patience)
                .GetAwaiter()
                .GetResult();
        }
        catch (Exception trouble) when (trouble is not SecretStoreException)
        {
            throw new SecretStoreException(trouble.Message, trouble);
        }
    }

    static Task<string> OpenSession(DBusConnection bus) =>
        Call(
            bus,
            Root,
            "Service",
            "OpenSession",
            "sv",
            (ref MessageWriter writer) =>
            {
                writer.WriteString("plain");
                writer.WriteVariantString("");
            },
            (ref Reader reader) =>
            {
                // The output value comes before the session's path and must be read to reach it.
                reader.ReadVariantValue();
                return reader.ReadObjectPathAsString();
            }
        );

    /// <summary>
    /// The reply holds the unlocked paths, then the locked ones. The reader only moves forward, so
    /// the order within the tuple matters.
    /// </summary>
    static Task<(string[] Unlocked, string[] Locked)> Search(DBusConnection bus, string name) =>
        Call(
            bus,
            Root,
            "Service",
            "SearchItems",
            "a{ss}",
            (ref MessageWriter writer) => WriteAttributes(ref writer, name),
            (ref Reader reader) =>
                (Paths(reader.ReadArrayOfObjectPath()), Paths(reader.ReadArrayOfObjectPath()))
        );

    /// <summary>
    /// The reply also names a prompt, which is left unread; items that need it are missing from the
    /// array.
    /// </summary>
    static Task<string[]> Unlock(DBusConnection bus, string[] items) =>
        Call(
            bus,
            Root,
            "Service",
            "Unlock",
            "ao",
            (ref MessageWriter writer) =>
                writer.WriteArray(items.Select(path => new ObjectPath(path)).ToArray()),
            (ref Reader reader) => Paths(reader.ReadArrayOfObjectPath())
        );

    static Task<byte[]> SecretOf(DBusConnection bus, string item, string session) =>
        Call(
            bus,
            item,
            "Item",
            "GetSecret",
            "o",
            (ref MessageWriter writer) => writer.WriteObjectPath(session),
            (ref Reader reader) =>
            {
                // The secret is a structure, which D-Bus aligns to 8 bytes. Its session and
                // parameters are read only to get past them to the value.
                reader.AlignStruct();
                reader.ReadObjectPath();
                reader.ReadArrayOfByte();
                return reader.ReadArrayOfByte();
            }
        );

    /// <summary>
    /// Items are found by these pairs, so changing one would hide what is already stored.
    /// </summary>
    static void WriteAttributes(ref MessageWriter writer, string name)
    {
        var attributes = writer.WriteDictionaryStart();
        foreach (var (key, value) in new[] { ("application", "com.tapirclover.byway"), ("name", name) })
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(key);
            writer.WriteString(value);
        }
        writer.WriteDictionaryEnd(attributes);
    }

    static string[] Paths(ObjectPath[] paths) => paths.Select(path => path.ToString()).ToArray();

    /// <summary>
    /// The writer is passed by reference, as is the reader below, which Action and Func cannot
    /// express.
    /// </summary>
    delegate void BodyWriter(ref MessageWriter writer);

    delegate T BodyReader<T>(ref Reader reader);

    /// <summary>
    /// Sends one method call and turns its reply into a T. The signature must match what write puts
    /// in the body, in the same order: "ao" goes with one array of object paths.
    /// </summary>
    static Task<T> Call<T>(
        DBusConnection bus,
        string path,
        string face,
        string member,
        string signature,
        BodyWriter write,
        BodyReader<T> read
    )
    {
        var writer = bus.GetMessageWriter();
        MessageBuffer call;
        try
        {
            writer.WriteMethodCallHeader(
                destination: Service,
                path: path,
                @interface: "org.freedesktop.Secret." + face,
                member: member,
                signature: signature
            );
            write(ref writer);
            call = writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
        return bus.CallMethodAsync(
            call,
            (message, _) =>
            {
                var reader = message.GetBodyReader();
                return read(ref reader);
            },
            null
        );
    }
}
