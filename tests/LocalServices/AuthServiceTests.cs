/*
 * Checks the local sign-in service over HTTP: its tokens, sessions, error replies, limits on
 * guessing and sign-ups, and the browser sign-in with a code and verifier. Most tests use the one
 * set of services that the class holds, and a few start another with different settings. Single
 * requests go through SignUp, SignIn, Refresh and Exchange; crowds go through Together or
 * HeldOpenThenLetGo, which return bare statuses. Expiry and limits are tested by moving the host's
 * clock, so no test waits out an hour. Attempts count towards shared limits, so the number of
 * requests in a test matters.
 */
using System.Buffers.Text;
using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using ZestyRoamer.LocalServices;

namespace ZestyRoamer.Tests;

public sealed class AuthServiceTests : IDisposable
{
    const string User = "/auth/v1/user";
    const string LoginLink = "com.tapirclover.byway://login-callback/";
    const string Verifier = "a-verifier-that-only-the-game-that-began-the-sign-in-knows";

    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so accounts, clock
    /// and spent attempts do not carry over from one to the next.
    /// </summary>
    readonly TestServices services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void Access_tokens_are_signed_tokens_with_the_claims_a_standard_client_reads()
    {
        var session = SignUp(TestServices.Email);
        string token = session["access_token"];
        var claims = Claims(token);
        var now = new DateTimeOffset(services.Host.Now, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(
            (session.Body["user"]!["id"]!.ToString(), TestServices.Email, "authenticated", "authenticated"),
            (
                claims["sub"]!.ToString(),
                claims["email"]!.ToString(),
                claims["role"]!.ToString(),
                claims["aud"]!.ToString()
            )
        );
        // Both times come from the host's clock, not the machine's, and lie an hour apart.
        Assert.Equal((now, now + 3600), ((long)claims["iat"]!, (long)claims["exp"]!));
        Assert.NotEmpty(claims["session_id"]!.ToString());

        string key = Path.Combine(services.Folder, "services", "signing.key");
        // The signature is worked out here from the stored key, independently of the service, so
        // the token must follow the standard and not just satisfy its own issuer.
        byte[] secret = Convert.FromBase64String(File.ReadAllText(key));
        string[] parts = token.Split('.');
        Assert.Equal("""{"alg":"HS256","typ":"JWT"}""", Decode(parts[0]));
        Assert.Equal(
            parts[2],
            Base64Url.EncodeToString(
                HMACSHA256.HashData(secret, Encoding.ASCII.GetBytes(parts[0] + "." + parts[1]))
            )
        );
        // Only the owner may read or write the key, as whoever has it can sign tokens. Windows has
        // no such file modes, hence the condition.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));

        // An account that exists, so that the altered claims are refused for their signature and
        // not for naming nobody.
        string someoneElse = Claims(SignUp("nori@example.test")["access_token"])["sub"]!.ToString();
        claims["sub"] = someoneElse;
        // The same signature written otherwise: padded, broken by white space, or with its unused low bits set.
        string signed = parts[0] + "." + parts[1] + ".";
        const string Digits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        // A signature of 32 bytes takes 43 characters, or 258 bits, for 256 bits of data. The last
        // two bits carry nothing, so flipping the lowest, as from A to B, leaves the bytes the
        // same for a lenient decoder.
        char stray = Digits[Digits.IndexOf(parts[2][^1]) ^ 1];
        string[] forged =
        [
            token + "=",
            token + "==",
            signed + parts[2][..20] + " " + parts[2][20..],
            signed + parts[2][..20] + "\t" + parts[2][20..],
            signed + parts[2][..^1] + stray,
            parts[0] + "." + Encode(claims.ToJsonString()) + "." + parts[2],
            Encode("""{"alg":"none","typ":"JWT"}""") + "." + Encode(claims.ToJsonString()) + ".",
            Sign(parts[0] + "." + Encode(claims.ToJsonString()), RandomNumberGenerator.GetBytes(32)),
        ];
        // Shows that the untouched token works, without which the refusals below would prove
        // nothing.
        Assert.Equal(200, services.Get(User, token).Status);
        using var otherInstall = new TestServices();
        // The token added here is well formed and properly signed, but with another installation's
        // key.
        foreach (string bad in forged.Append(otherInstall.SignUp()))
        {
            Assert.Equal(401, Refused(services.Get(User, bad), "bad_jwt"));
            // Asked of a second service as well, since each route that takes a token has to refuse
            // the same ones.
            Assert.Equal(401, services.Get("/v1/credit/get-balance", bad).Status);
        }

        // Exactly at the expiry time, not a second past it: the token is already refused at that
        // instant.
        services.Host.Now += TimeSpan.FromSeconds(3600);
        Assert.Equal(401, Refused(services.Get(User, token), "bad_jwt"));
    }

    [Fact]
    public void A_refresh_token_is_good_once_and_a_spent_one_ends_its_whole_session()
    {
        SignUp(TestServices.Email);
        // Two sign-ins to one account give two separate sessions, so the test can end one and see
        // that the other lives on.
        var first = SignIn(TestServices.Email, TestServices.Password);
        var elsewhere = SignIn(TestServices.Email, TestServices.Password);
        Assert.Equal(400, Refused(Refresh(first["access_token"]), "refresh_token_not_found"));

        var second = Refresh(first["refresh_token"]);
        Assert.Equal(200, services.Get(User, second["access_token"]).Status);
        // Refreshing does not withdraw the earlier access token; both work while the session
        // lasts.
        Assert.Equal(200, services.Get(User, first["access_token"]).Status);

        // Using a spent refresh token again ends the session, including the tokens that the
        // rightful refresh brought.
        Assert.Equal(400, Refresh(first["refresh_token"]).Status);
        foreach (string spent in new[] { first["access_token"], second["access_token"] })
            Assert.Equal(403, Refused(services.Get(User, spent), "session_not_found"));
        Assert.Equal(400, Refresh(second["refresh_token"]).Status);

        // The other session still refreshes after the first was ended. Logging out then closes it
        // for both kinds of token.
        var third = Refresh(elsewhere["refresh_token"]);
        services.Post("/auth/v1/logout", "", third["access_token"]);
        Assert.Equal(403, services.Get(User, third["access_token"]).Status);
        Assert.Equal(400, Refresh(third["refresh_token"]).Status);
        Assert.Equal(
            200,
            services.Get(User, SignIn(TestServices.Email, TestServices.Password)["access_token"]).Status
        );
    }

    [Fact]
    public void Refusals_come_in_the_protocols_own_shape()
    {
        // The only account, which the cases below lean on: a capitalised address that is reported
        // as taken shows that case does not tell accounts apart. A wrong password and an unknown
        // address share one code, so the reply does not reveal who has an account.
        SignUp(TestServices.Email);
        (ServiceReply Reply, int Status, string Code)[] refusals =
        [
            (SignIn(TestServices.Email, "not the password"), 400, "invalid_credentials"),
            (SignIn("nobody@example.test", TestServices.Password), 400, "invalid_credentials"),
            (SignUp("Pim@Example.test"), 422, "user_already_exists"),
            (SignUp("nori@example.test", "short"), 422, "weak_password"),
            (SignUp("nori"), 400, "email_address_invalid"),
            (services.Post("/auth/v1/token?grant_type=password", "{"), 400, "validation_failed"),
            (services.Get(User), 401, "bad_jwt"),
        ];
        foreach (var (reply, status, code) in refusals)
        {
            // The status is expected twice, as the HTTP status and again as a number in the body.
            Assert.Equal(
                (status, status, code),
                (reply.Status, (int)reply.Body["code"]!, reply["error_code"])
            );
            Assert.NotEmpty(reply["msg"]);
        }
        Assert.Equal("Invalid login credentials", refusals[0].Reply["msg"]);
    }

    [Fact]
    public void Guessing_is_cut_off_per_account_and_per_address_for_a_minute()
    {
        SignUp(TestServices.Email);
        for (int i = 0; i < 5; i++)
            Assert.Equal(400, SignIn(TestServices.Email, "guess " + i).Status);
        // These fail for their short password but still use up attempts. Five guesses and fifteen
        // of these make twenty from the address, so the next request is cut off even with a good
        // password.
        for (int i = 0; i < 15; i++)
            SignUp($"guess{i}@example.test", "short");
        Assert.Equal(429, SignUp("nori@example.test").Status);

        TheRightPasswordWaitsAMinute();
    }

    [Fact]
    public async Task Guesses_sent_together_are_counted_as_they_start()
    {
        SignUp(TestServices.Email);
        var replies = await Together(
            Enumerable.Range(0, 40).Select(i => SignInBody(TestServices.Email, "guess " + i))
        );
        // Had guesses been counted when they finished, many of the forty could have passed the
        // check before the first was recorded. Counting at the start lets exactly five through.
        Assert.Equal((5, 35), (Count(replies, 400), Count(replies, 429)));
        TheRightPasswordWaitsAMinute();
    }

    // Once the account's guesses are spent, even its password waits out the minute, and then signs in.
    void TheRightPasswordWaitsAMinute()
    {
        var limited = SignIn(TestServices.Email, TestServices.Password);
        Assert.Equal(429, Refused(limited, "over_request_rate_limit"));
        // The wait is given in whole seconds and is at least 1, so a client is not told to retry
        // at once.
        Assert.InRange(int.Parse(limited.Headers["Retry-After"]), 1, 60);

        // One second more than the minute, so that the last guess has surely left the count.
        services.Host.Now += TimeSpan.FromSeconds(61);
        Assert.Equal(200, SignIn(TestServices.Email, TestServices.Password).Status);
    }

    [Fact]
    public async Task Connections_held_open_and_let_go_at_once_get_no_more_than_the_limit()
    {
        SignUp(TestServices.Email);
        // Each guesses at another account, so that only the address's limit stands in the way.
        var replies = await HeldOpenThenLetGo(
            Enumerable.Range(0, 400).Select(i => SignInBody($"guess{i}@example.test", "guess"))
        );
        // Twenty get as far as a password check and are told it is wrong; the rest are turned away
        // unchecked.
        Assert.Equal((20, 380), (Count(replies, 400), Count(replies, 429)));
        // The account itself has had no guesses, so this refusal comes from the address's limit.
        Assert.Equal(429, SignIn(TestServices.Email, TestServices.Password).Status);
    }

    /// <summary>
    /// Null leaves the setting at its default, which allows five accounts an hour.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(2, 2)]
    public async Task Accounts_made_from_one_address_stop_at_the_setting_for_an_hour(int? setting, int most)
    {
        using var server = new TestServices(
            setting is { } figure ? new ServiceLimits { SignUpsPerAddressPerHour = figure } : null
        );
        // A refused sign-up makes no account, and takes none of the address's places.
        Assert.Equal(422, SignUp("weak@example.test", "short", server).Status);

        // Twelve sign-ups, with the refused one before and the one after, make fourteen attempts.
        // That stays under the twenty a minute for an address, so the refusals come from the limit
        // on accounts.
        var replies = await Together(
            Enumerable.Range(0, 12).Select(i => SignUpBody($"throwaway{i}@example.test")),
            "/auth/v1/signup",
            server
        );
        Assert.Equal((most, 12 - most), (Count(replies, 200), Count(replies, 429)));
        var refused = SignUp("one.more@example.test", server: server);
        Assert.Equal(429, Refused(refused, "over_request_rate_limit"));
        Assert.Equal(429, (int)refused.Body["code"]!);
        Assert.Equal("3600", refused.Headers["Retry-After"]);

        // The place comes free after exactly sixty minutes: still refused at 59, allowed one
        // minute later.
        server.Host.Now += TimeSpan.FromMinutes(59);
        Assert.Equal(429, SignUp("one.more@example.test", server: server).Status);
        server.Host.Now += TimeSpan.FromMinutes(1);
        Assert.Equal(200, SignUp("one.more@example.test", server: server).Status);
    }

    [Fact]
    public void A_setting_of_none_makes_no_account()
    {
        // Zero has to mean none at all, and must not be taken for a setting that was left out.
        using var closed = new TestServices(new ServiceLimits { SignUpsPerAddressPerHour = 0 });
        var refused = SignUp(TestServices.Email, server: closed);
        Assert.Equal(429, Refused(refused, "over_request_rate_limit"));
        Assert.Equal("3600", refused.Headers["Retry-After"]);
    }

    [Fact]
    public void An_unknown_address_takes_as_long_as_a_wrong_password()
    {
        SignUp(TestServices.Email);
        // Times four attempts and takes the third shortest, so that one slow run does not decide
        // the result. Four stays below the five guesses an account allows; a fifth and sixth would
        // risk a quick 429 in place of a real check.
        double Median(Func<int, ServiceReply> attempt) =>
            Enumerable
                .Range(0, 4)
                .Select(i =>
                {
                    var clock = Stopwatch.StartNew();
                    Assert.Equal(400, attempt(i).Status);
                    return clock.Elapsed.TotalMilliseconds;
                })
                .Order()
                .ElementAt(2);

        double known = Median(i => SignIn(TestServices.Email, "guess " + i));
        double unknown = Median(i => SignIn($"nobody{i}@example.test", "guess"));
        // A ratio, so that the speed of the machine drops out. A much quicker answer for unknown
        // addresses would give away which accounts exist.
        Assert.InRange(unknown / known, 0.5, 2);
    }

    [Fact]
    public async Task A_crowd_signing_in_at_once_leaves_the_other_routes_quick()
    {
        // As many as one address may have under way, each on an account of its own.
        using var server = new TestServices(new ServiceLimits { SignUpsPerAddressPerHour = 20 });
        var tokens = Enumerable.Range(0, 20).Select(i => server.SignUp($"crowd{i}@example.test")).ToList();
        string token = tokens[0];
        using var stop = new CancellationTokenSource();
        using var http = new HttpClient();
        int hashed = 0,
            refused = 0;
        // Asynchronous, so that the crowd holds none of the threads that the services answer on.
        var crowd = Enumerable
            .Range(0, tokens.Count)
            .Select(async i =>
            {
                string body = SignInBody($"crowd{i}@example.test", TestServices.Password);
                // Each member waits for its reply before sending again, so no more than twenty
                // sign-ins are under way at a time.
                while (!stop.IsCancellationRequested)
                {
                    using var reply = await http.PostAsync(
                        server.Address + SignInPath,
                        new StringContent(body, Encoding.UTF8, "application/json")
                    );
                    // Picks the counter by reference and raises it atomically, as replies complete
                    // on several threads.
                    Interlocked.Increment(ref reply.IsSuccessStatusCode ? ref hashed : ref refused);
                }
            })
            .ToArray();

        // Lets the crowd get going before anything is timed.
        await Task.Delay(300);
        var times = Enumerable
            .Range(0, 40)
            .Select(_ =>
            {
                var clock = Stopwatch.StartNew();
                Assert.Equal(200, server.Get(User, token).Status);
                return clock.Elapsed.TotalMilliseconds;
            })
            .Order()
            .ToList();
        stop.Cancel();
        await Task.WhenAll(crowd);

        // Guards the test itself: quick replies mean little if the crowd was not really signing
        // in, or was being turned away cheaply.
        Assert.True(hashed > 10, $"Only {hashed} sign-ins went through");
        Assert.Equal(0, refused);
        // Index 20 of forty sorted times is the upper of the two middle ones.
        Assert.True(
            times[20] < 15,
            $"The median reply took {times[20]:0.0} ms, the slowest {times[^1]:0.0} ms"
        );
    }

    [Fact]
    public void The_stand_in_returns_a_code_that_only_the_verifier_spends_once()
    {
        var page = services.Get(Authorize("google"));
        Assert.Contains("local stand-in", page.Text);
        // This header and the frame rule below keep the page out of another site's frame, where a
        // player could be led to confirm without knowing it.
        Assert.Equal("DENY", page.Headers["X-Frame-Options"]);
        Assert.Contains("frame-ancestors 'none'", page.Headers["Content-Security-Policy"]);
        Assert.Contains("default-src 'none'", page.Headers["Content-Security-Policy"]);

        // In turn: a provider that is not offered, a link that merely contains the right one, a
        // method other than s256, and a challenge of 58 characters where a SHA-256 digest takes
        // 43. They get 400 even without an origin.
        foreach (
            string refused in new[]
            {
                Authorize("email"),
                Authorize("google", link: "https://example.test/" + LoginLink),
                Authorize("google", method: "plain"),
                Authorize("google", challenge: Verifier),
            }
        )
            Assert.Equal(400, services.Post(refused, "").Status);
        // With good parameters, confirming still needs the page's own origin: a missing one and a
        // foreign one are both refused.
        Assert.Equal(403, services.Post(Authorize("google"), "").Status);
        Assert.Equal(403, services.Post(Authorize("google"), "", origin: "https://elsewhere.example").Status);

        string link = services.ConfirmInBrowser(services.Address + Authorize("google"));
        Assert.StartsWith(LoginLink + "?code=", link);
        // The state comes back still escaped. Unescaped, its ampersand would split the link's
        // query in two.
        Assert.EndsWith("&state=ours%20%26%20only", link);
        // Splitting at both signs puts the code second: first everything up to "?code", then the
        // code, then "state".
        string code = link.Split('=', '&')[1];
        Assert.Equal(403, Refused(Exchange(code, "a guess"), "bad_code_verifier"));
        // The wrong guess has spent the code, so the right verifier comes too late. A code allows
        // one try, whatever its outcome.
        Assert.Equal(404, Refused(Exchange(code, Verifier), "flow_state_not_found"));

        code = services.ConfirmInBrowser(services.Address + Authorize("google")).Split('=', '&')[1];
        var session = Exchange(code, Verifier);
        Assert.Equal("google@stand-in.invalid", services.Get(User, session["access_token"])["email"]);
        Assert.Equal(404, Exchange(code, Verifier).Status);
        // An account made through a provider has no password, and an empty one must not open it.
        Assert.Equal(400, SignIn("google@stand-in.invalid", "").Status);

        code = services.ConfirmInBrowser(services.Address + Authorize("google")).Split('=', '&')[1];
        // Six minutes is past the code's life. It has not been used, so the error names expiry
        // instead of an unknown code.
        services.Host.Now += TimeSpan.FromMinutes(6);
        Assert.Equal(404, Refused(Exchange(code, Verifier), "flow_state_expired"));
    }

    /// <summary>
    /// The defaults make a request that is accepted, so a test can spoil one part and know what
    /// caused the refusal. The challenge is the verifier's SHA-256 digest in unpadded Base64Url.
    /// </summary>
    static string Authorize(
        string provider,
        string link = LoginLink,
        string method = "s256",
        string? challenge = null
    ) =>
        $"/auth/v1/authorize?provider={provider}&redirect_to={Uri.EscapeDataString(link)}"
        + $"&code_challenge={challenge ?? Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(Verifier)))}"
        + $"&code_challenge_method={method}&state=ours%20%26%20only";

    /// <summary>
    /// Checks the error code and hands back the status, so that a caller can assert both in one
    /// line.
    /// </summary>
    static int Refused(ServiceReply reply, string code)
    {
        Assert.Equal(code, reply["error_code"]);
        return reply.Status;
    }

    static JsonObject Claims(string token) => JsonNode.Parse(Decode(token.Split('.')[1]))!.AsObject();

    static string Decode(string part) => Encoding.UTF8.GetString(Base64Url.DecodeFromChars(part));

    static string Encode(string text) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Signs in the same way as the service but with any key, to make tokens whose only fault is
    /// the key.
    /// </summary>
    static string Sign(string signed, byte[] key) =>
        signed + "." + Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(signed)));

    ServiceReply SignUp(string email, string password = TestServices.Password, TestServices? server = null) =>
        (server ?? services).Post("/auth/v1/signup", SignUpBody(email, password));

    ServiceReply SignIn(string email, string password) =>
        services.Post(SignInPath, SignInBody(email, password));

    const string SignInPath = "/auth/v1/token?grant_type=password";

    static string SignUpBody(string email, string password = TestServices.Password) =>
        Json.Write(new { email, password });

    static string SignInBody(string email, string password) => Json.Write(new { email, password });

    static int Count(int[] statuses, int status) => statuses.Count(each => each == status);

    /// <summary>Sends every body at once, each on a connection of its own, and gives the statuses.</summary>
    async Task<int[]> Together(
        IEnumerable<string> bodies,
        string path = SignInPath,
        TestServices? server = null
    )
    {
        using var http = new HttpClient();
        string address = (server ?? services).Address + path;
        return await Task.WhenAll(
            bodies.Select(async body =>
            {
                // Sent without waiting for the others, so the requests overlap and HttpClient
                // opens further connections for them.
                using var reply = await http.PostAsync(
                    address,
                    new StringContent(body, Encoding.UTF8, "application/json")
                );
                return (int)reply.StatusCode;
            })
        );
    }

    /// <summary>
    /// Sends each sign-in but its last byte, each on a connection of its own, then the last bytes one after another,
    /// so that the services start all of them in the same moment; gives the statuses.
    /// </summary>
    async Task<int[]> HeldOpenThenLetGo(IEnumerable<string> bodies)
    {
        var address = new Uri(services.Address);
        var held = new List<(Socket Socket, byte[] Last)>();
        try
        {
            foreach (string body in bodies)
            {
                // The length counts characters, which equals the bytes only while the body is
                // plain ASCII. "Connection: close" makes the server end the stream after its
                // reply, which the reading below relies on.
                byte[] request = Encoding.ASCII.GetBytes(
                    $"POST {SignInPath} HTTP/1.1\r\nHost: {address.Authority}\r\n"
                        + $"Content-Type: application/json\r\nContent-Length: {body.Length}\r\n"
                        + $"Connection: close\r\n\r\n{body}"
                );
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // Listed before connecting, so that the clean-up below reaches this socket even if
                // connecting fails.
                held.Add((socket, request[^1..]));
                await socket.ConnectAsync(address.Host, address.Port);
                // Without its last byte the body is shorter than announced, so the service has to
                // keep waiting for it.
                await socket.SendAsync(request[..^1]);
            }
            // Time for the services to accept the connections and read what was sent, so that the
            // last bytes are all that is missing.
            await Task.Delay(300);
            foreach (var (socket, last) in held)
                await socket.SendAsync(last);
            return await Task.WhenAll(
                held.Select(async each =>
                {
                    using var stream = new NetworkStream(each.Socket);
                    string reply = await new StreamReader(stream).ReadToEndAsync();
                    // The reply opens with a line such as "HTTP/1.1 429 Too Many Requests", whose
                    // second word is the status.
                    return int.Parse(reply.Split(' ')[1]);
                })
            );
        }
        finally
        {
            // The streams above do not own their sockets, so these are closed here, also when a
            // send or a read has thrown.
            foreach (var (socket, _) in held)
                socket.Dispose();
        }
    }

    /// <summary>
    /// The parameter's name becomes the JSON member's name, so renaming it would change the
    /// request. The same holds for the two of Exchange.
    /// </summary>
    ServiceReply Refresh(string refresh_token) =>
        services.Post("/auth/v1/token?grant_type=refresh_token", Json.Write(new { refresh_token }));

    ServiceReply Exchange(string auth_code, string code_verifier) =>
        services.Post("/auth/v1/token?grant_type=pkce", Json.Write(new { auth_code, code_verifier }));
}
