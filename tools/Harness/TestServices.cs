using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using ZestyRoamer.LocalServices;

namespace ZestyRoamer.Harness;

/// <summary>The real local services on a port of their own, and a way to ask them things without a game.</summary>
public sealed class TestServices : IDisposable
{
    public const string Email = "pim@example.test";
    public const string Password = "moon-tapir-express";

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });
    readonly LoopbackServices services;
    readonly DirectoryInfo? ownFolder;

    /// <summary>Services with a folder and a clock of their own, to outlive one game and serve the next.</summary>
    /// <param name="limits">By default, those of a shared server.</param>
    /// <param name="folder">That of earlier services, whose records these take over.</param>
    public TestServices(ServiceLimits? limits = null, string? folder = null)
        : this(folder, new TestHost(), limits) { }

    internal TestServices(string? folder, TestHost host, ServiceLimits? limits = null)
    {
        TestGame.MakeRoomInThePool();
        Folder = folder ??= (ownFolder = Directory.CreateTempSubdirectory("zesty-")).FullName;
        Host = host;
        services = new LoopbackServices(new ServiceSetup(folder, host, host) { Limits = limits ?? new() });
    }

    /// <summary>Runs one statement on the database of services in that folder, as an older install or a hand left it.</summary>
    public static void Execute(string folder, string statement)
    {
        using var database = new SqliteConnection($"Data Source={folder}/services/services.db;Pooling=false");
        database.Open();
        using var command = new SqliteCommand(statement, database);
        command.ExecuteNonQuery();
    }

    /// <summary>Their clock and their log.</summary>
    public TestHost Host { get; }
    public string Address => services.Address;

    /// <summary>Where their database and their signing key lie, in the folder "services".</summary>
    public string Folder { get; }

    /// <summary>Makes an account with <see cref="Password"/>, and gives its access token.</summary>
    public string SignUp(string email = Email) =>
        Post("/auth/v1/signup", Json.Write(new { email, password = Password }))["access_token"];

    public ServiceReply Get(string path, string? token = null) => Send(HttpMethod.Get, path, null, token);

    /// <param name="origin">The page that a browser would say the form was sent from.</param>
    public ServiceReply Post(string path, string body, string? token = null, string? origin = null) =>
        Send(HttpMethod.Post, path, body, token, origin);

    /// <summary>Presses the button of a stand-in sign-in page, as a browser would, and gives the link it returns by.</summary>
    public string ConfirmInBrowser(string page) =>
        Post(new Uri(page).PathAndQuery, "", origin: Address).Location
        ?? throw new InvalidOperationException("The sign-in page did not send the browser back to the game.");

    public void Dispose()
    {
        http.Dispose();
        services.Dispose();
        ownFolder?.Delete(recursive: true);
    }

    ServiceReply Send(HttpMethod method, string path, string? body, string? token, string? origin = null)
    {
        using var request = new HttpRequestMessage(method, Address + path);
        if (origin != null)
            request.Headers.Add("Origin", origin);
        if (body != null)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        if (token != null)
            request.Headers.Authorization = new("Bearer", token);
        using var reply = http.Send(request);
        using var text = new StreamReader(reply.Content.ReadAsStream());
        return new ServiceReply(
            (int)reply.StatusCode,
            text.ReadToEnd(),
            reply.Headers.Location?.OriginalString
        )
        {
            Headers = reply
                .Headers.Concat(reply.Content.Headers)
                .ToDictionary(
                    header => header.Key,
                    header => string.Join(", ", header.Value),
                    StringComparer.OrdinalIgnoreCase
                ),
        };
    }
}

/// <param name="Location">Where a redirect leads.</param>
public sealed record ServiceReply(int Status, string Text, string? Location)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public JsonNode Body => JsonNode.Parse(Text)!;

    /// <summary>A member of the body, as text.</summary>
    public string this[string key] =>
        Body[key]?.ToString() ?? throw new KeyNotFoundException($"No \"{key}\" in {Status} {Text}");
}
