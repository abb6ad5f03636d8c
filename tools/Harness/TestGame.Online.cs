using TapirFramework.Auth;

namespace ZestyRoamer.Harness;

// The services, and the player's account on them.
public sealed partial class TestGame
{
    readonly TestServices? ownServices;

    public TestNetwork Network { get; }

    public TestServices Services =>
        setup.Services
        ?? ownServices
        ?? throw new InvalidOperationException("This game was started offline.");

    /// <summary>The signed-in player's access token, for asking <see cref="Services"/> what they hold.</summary>
    public string? Token => SupabaseManager.Instance.GetAccessToken();

    string? ServicesAddress => (setup.Services ?? ownServices)?.Address;

    /// <summary>At the hub, with real services, signed out.</summary>
    public static TestGame Online(Action<GameData>? save = null) =>
        Start(new TestSetup { IsOnline = true, Save = save });

    /// <summary>At the hub, with real services, signed in to a new account whose coins have been read.</summary>
    public static TestGame SignedIn(Action<GameData>? save = null) =>
        Start(new TestSetup { SignedInAs = TestServices.Email, Save = save });

    /// <summary>Signs in without the login panel, making the account if there is none.</summary>
    public void SignIn(string email = TestServices.Email)
    {
        var client = SupabaseManager.Instance._client!;
        try
        {
            Await(client.SignUp(email, TestServices.Password));
        }
        catch (AuthException failure) when (failure.Reason == AuthFailure.EmailTaken)
        {
            Await(client.SignIn(email, TestServices.Password));
        }
        Frames(2);
    }

    public void SignOut() => Await(SupabaseManager.Instance._client!.SignOut());

    // Tests block pool threads while they wait for requests, which need pool threads themselves.
    internal static void MakeRoomInThePool() =>
        ThreadPool.SetMinThreads(Environment.ProcessorCount * 4 + 8, Environment.ProcessorCount);

    // So that replies take no game time, however busy the machine is.
    void WaitForNetwork()
    {
        if (Web.OnTheWire > 0 && !SpinWait.SpinUntil(() => Web.OnTheWire <= Network.Held, NetworkPatience))
            throw new TimeoutException(
                "A request has neither been answered nor held: " + Network.Sent("/")[^1].Path
            );
    }
}
