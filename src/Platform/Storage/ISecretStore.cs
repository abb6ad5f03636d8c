namespace ZestyRoamer.Platform;

/// <summary>The system's keeper of the user's secrets, which it unlocks when the user signs in to the computer.</summary>
public interface ISecretStore
{
    /// <summary>Null when it holds nothing under that name.</summary>
    /// <exception cref="SecretStoreException">It did not answer.</exception>
    byte[]? Read(string name);

    /// <exception cref="SecretStoreException">It did not answer, or would not keep it.</exception>
    void Write(string name, byte[] secret);
}

public sealed class SecretStoreException(string message, Exception? cause = null) : Exception(message, cause);
