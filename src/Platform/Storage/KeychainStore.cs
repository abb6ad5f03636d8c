/*
 * Runs the macOS keychain tool once per command and picks the answer out of the text that it
 * prints. Read looks there for a key; Write stores one, then calls Read to learn whether it was
 * kept. Both go through Run, which turns a failed start or broken pipe into SecretStoreException.
 */
using System.Buffers.Text;
using System.Diagnostics;

namespace ZestyRoamer.Platform;

/// <summary>
/// The user's login keychain on macOS, through the system's own command. Commands go on its input, so that the secret
/// is never in the list of running programs; its answers are read, as its interactive mode reports no failures.
/// </summary>
public sealed class KeychainStore : ISecretStore
{
    const string Tool = "/usr/bin/security";
    const string Service = "com.tapirclover.byway";
    const int PatienceMs = 5000;

    public byte[]? Read(string name)
    {
        var (output, errors) = Run($"find-generic-password -s {Quoted(Service)} -a {Quoted(name)} -w");
        // A 32-byte key is 44 characters of Base64; words that decode to other lengths are passed
        // over, so Write's check would fail for a secret of another size.
        foreach (string word in output.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            if (Base64.IsValid(word, out int length) && length == 32)
                return Convert.FromBase64String(word);
        // Only a missing entry gives null, on which SecureStorage makes a new key; other trouble
        // must throw, or a key still in use could be replaced.
        return errors.Contains("could not be found", StringComparison.OrdinalIgnoreCase)
            ? null
            : throw new SecretStoreException("The keychain did not answer: " + errors.Trim());
    }

    public void Write(string name, byte[] secret)
    {
        string text = Convert.ToBase64String(secret);
        var (_, errors) = Run($"add-generic-password -U -s {Quoted(Service)} -a {Quoted(name)} -w {text}");
        if (Read(name) is not { } kept || !kept.AsSpan().SequenceEqual(secret))
            throw new SecretStoreException("The keychain would not keep the key: " + errors.Trim());
    }

    static (string Output, string Errors) Run(string command)
    {
        try
        {
            using var tool = Process.Start(
                new ProcessStartInfo(Tool, "-i")
                {
                    RedirectStandardInput = true,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            // Read alongside the output, since a full error pipe would stall the tool while
            // ReadToEnd waits.
            var errors = tool.StandardError.ReadToEndAsync();
            tool.StandardInput.WriteLine(command);
            // The end of its input makes the tool leave interactive mode, which ends the output
            // read below.
            tool.StandardInput.Close();
            string output = tool.StandardOutput.ReadToEnd();
            if (!tool.WaitForExit(PatienceMs))
            {
                tool.Kill();
                throw new SecretStoreException("The keychain did not answer in time.");
            }
            return (output, errors.Result);
        }
        catch (Exception trouble) when (trouble is System.ComponentModel.Win32Exception or IOException)
        {
            throw new SecretStoreException(trouble.Message, trouble);
        }
    }

    /// <summary>
    /// Backslashes go first, or those added before quotes would be doubled.
    /// </summary>
    static string Quoted(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
