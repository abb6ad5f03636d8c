using Microsoft.AspNetCore.Identity;

namespace ZestyRoamer.LocalServices;

/// <summary>
/// Hashes and checks passwords a few at a time, off the request threads, so that a crowd of guessers waits its turn
/// while every other route goes on. An unknown account costs the same as a known one.
/// </summary>
sealed class PasswordCheck
{
    static readonly int Width = Math.Max(1, Environment.ProcessorCount / 4);

    readonly PasswordHasher<string> hasher = new();
    readonly SemaphoreSlim turns = new(Width);
    readonly string decoy;

    public PasswordCheck() => decoy = hasher.HashPassword("", Guid.NewGuid().ToString());

    public Task<string> Hash(string email, string password) =>
        InTurn(() => hasher.HashPassword(email, password));

    /// <param name="hash">Null for an account that does not exist, or has no password.</param>
    public Task<bool> Matches(string email, string? hash, string password) =>
        InTurn(() =>
            hasher.VerifyHashedPassword(email, hash ?? decoy, password) != PasswordVerificationResult.Failed
            && hash != null
        );

    async Task<T> InTurn<T>(Func<T> work)
    {
        await turns.WaitAsync();
        try
        {
            return await Task.Run(work);
        }
        finally
        {
            turns.Release();
        }
    }
}
