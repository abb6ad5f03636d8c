/*
 * Checks how a sign-in is stored, refreshed and forgotten across restarts, and that its secrets
 * stay unreadable on disk and in the log. The session lies in gotrue.cache, and the key to it in
 * the keys folder, sealed when a secret store answers. Tests restart the game on the same folder,
 * move its clock, or spoil the answers to the settings and refresh requests, and then look at
 * SupabaseManager and the files. Keyring takes the place of the system's secret store and can be
 * told to refuse.
 */
using System.Text;
using TapirFramework.Auth;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class SessionTests
{
    /// <summary>
    /// Picks out refresh requests by their grant type, so that sign-ins with a password are left
    /// alone.
    /// </summary>
    const string Refresh = "grant_type=refresh_token";

    static SupabaseManager Auth => SupabaseManager.Instance;
    static string SessionFile => Path.Combine(DataFolder, "gotrue.cache");

    [Fact]
    public void A_session_outlasts_restarts_and_expiry_and_no_secret_can_be_read_anywhere()
    {
        using var game = TestGame.SignedIn();
        List<string> secrets = [TestServices.Password];
        // Asks the service for the balance, which proves that the session still works. It also
        // collects the tokens of the moment, since a refresh can replace them and old ones must
        // not be found either.
        void StillHasCoins()
        {
            Assert.Equal(250, game.Await(CreditManager.Instance.UpdateBalance(false)));
            secrets.AddRange(game.Token!, Auth._client!.CurrentSession!.RefreshToken!);
        }

        StillHasCoins();
        // The first jump is met by the running game, which has three frames to notice it. The
        // second comes before a restart, so there the stored session must be renewed while
        // loading.
        game.Host.Now += TimeSpan.FromHours(5);
        game.Frames(3);
        StillHasCoins();
        game.Host.Now += TimeSpan.FromDays(3);
        game.Restart();
        Assert.Equal(
            (TestServices.Email, 250),
            (Auth.loggedInEmailAddress, CreditManager.Instance.CurrentBalance)
        );
        StillHasCoins();

        // Latin-1 turns each byte into one character, so binary files can be searched for the
        // tokens too.
        var written = Directory
            .GetFiles(game.Folder, "*", SearchOption.AllDirectories)
            .Select(path => Encoding.Latin1.GetString(File.ReadAllBytes(path)))
            .Concat(game.Logged);
        Assert.DoesNotContain(written, text => secrets.Exists(text.Contains));
        // The low six bits are the rights of the group and of all others, and none may be set. The
        // owner's bits are masked out.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(0, (int)File.GetUnixFileMode(Path.Combine(game.Folder, "keys")) & 0b111_111);
    }

    [Fact]
    public void A_stored_session_is_kept_through_any_trouble_but_the_services_refusal()
    {
        using var game = TestGame.SignedIn();
        foreach (string route in new[] { "/auth/v1/settings", Refresh })
        foreach (var bad in Enum.GetValues<BadReply>())
        {
            game.Network.Answer(route, bad);
            game.Restart();
            // With a stalled answer the client is not there yet right after the restart, so the
            // player can't be signed in. The wait below lasts until the game gives up on the
            // answer and goes on with the stored session.
            if (bad == BadReply.Stall)
                Assert.False(Auth.IsSingedIn());
            game.WaitUntil(() => Auth._client != null);
            Assert.Equal((true, TestServices.Email), (Auth.IsSingedIn(), Auth.loggedInEmailAddress));
            game.Network.Mend(route);
        }

        // Ends the session at the service behind the game's back. The file still holds it, and
        // this refusal, unlike the failures above, must delete it.
        game.Services.Post("/auth/v1/logout", "", game.Token);
        game.Restart();
        Assert.Equal(
            (false, "Guest", false),
            (Auth.IsSingedIn(), Auth.loggedInEmailAddress, File.Exists(SessionFile))
        );
        game.SignIn();
        Assert.True(Auth.IsSingedIn());
    }

    [Fact]
    public void A_refresh_that_arrives_after_signing_out_does_not_sign_the_player_back_in()
    {
        using var game = TestGame.SignedIn();
        // The order makes the race: the frame sends the refresh, the player signs out, and only
        // then does the answer arrive with a valid session.
        var deliver = game.Network.Delay(Refresh);
        var refresh = Auth._client!.RefreshSession();
        game.Frames();
        game.SignOut();
        deliver();
        game.Await(refresh);
        Assert.Equal((false, false), (Auth.IsSingedIn(), File.Exists(SessionFile)));
    }

    /// <summary>
    /// The {} is proper JSON but has no tokens, so it yields no session. Plain JSON with both
    /// tokens is accepted although it is not encrypted.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not a session!", false)]
    [InlineData("CfDJ8AAAAAAAAAAAAAAAAAAAAAAAAAAA", false)]
    [InlineData("{}", false)]
    [InlineData("""{"access_token":"a","refresh_token":"r"}""", true)]
    public void A_plain_session_file_is_read_and_a_damaged_one_is_passed_over(string text, bool signedIn)
    {
        using var game = TestGame.Start(
            new() { Files = folder => File.WriteAllText(Path.Combine(folder, "gotrue.cache"), text) }
        );
        Assert.Equal(signedIn, Auth._client!.CurrentSession != null);
    }

    [Fact]
    public void The_key_to_the_session_is_sealed_by_the_secret_store_or_else_kept_in_a_folder_and_said_once()
    {
        const string Fallback = "The key to the session is kept in a folder that only you can read";
        // The store refuses at first, so the key is written openly. Once it answers, a restart
        // must replace the open key with a sealed one, and a second restart shows that the sealed
        // key can be read back. When the store refuses again, the session can't be opened and the
        // player is signed out.
        var store = new Keyring { Answers = false };
        using (var game = TestGame.Start(new TestSetup { SignedInAs = TestServices.Email, Secrets = store }))
        {
            string Keys() =>
                string.Concat(Directory.GetFiles(Path.Combine(game.Folder, "keys")).Select(File.ReadAllText));
            Assert.Contains("<value>", Keys());

            store.Answers = true;
            game.Restart();
            Assert.Equal(
                (1, true, false),
                (store.Kept.Count, Keys().Contains("<sealed "), Keys().Contains("<value>"))
            );
            game.Restart();
            Assert.True(Auth.IsSingedIn());

            store.Answers = false;
            game.Restart();
            Assert.False(Auth.IsSingedIn());
            Assert.Contains("The system's secret store did not answer: Locked", game.Logged);
        }

        // Without a store of its own, the game signs in twice and may give the notice about the
        // folder only once.
        using var alone = TestGame.SignedIn();
        alone.SignOut();
        alone.SignIn();
        Assert.Single(alone.Logged, line => line.StartsWith(Fallback));
        Assert.True(Auth.IsSingedIn());
    }

    /// <summary>
    /// Lives in the test and not in the game, so what it keeps outlasts restarts.
    /// </summary>
    sealed class Keyring : ISecretStore
    {
        public readonly Dictionary<string, byte[]> Kept = [];
        public bool Answers = true;

        /// <summary>
        /// An unknown name gives null, while a store that does not answer throws. Callers can thus
        /// tell the two apart.
        /// </summary>
        public byte[]? Read(string name) =>
            Answers ? Kept.GetValueOrDefault(name) : throw new SecretStoreException("Locked");

        /// <summary>
        /// The right side is evaluated first, so a refused write leaves the stored secrets as they
        /// were.
        /// </summary>
        public void Write(string name, byte[] secret) =>
            Kept[name] = Answers ? secret : throw new SecretStoreException("Locked");
    }
}
