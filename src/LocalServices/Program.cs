using System.CommandLine;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace ZestyRoamer.LocalServices;

/// <summary>The services by themselves, for several installs of the game to share.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for the database.",
            HelpName = "DIR",
            Required = true,
        };
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen. Start each game with --services and this address.",
            HelpName = "URL",
            DefaultValueFactory = _ => "http://127.0.0.1:5170",
        };
        var command = new RootCommand("The web services of Zesty Roamer.") { dataDir, urls };
        command.SetAction(given => Serve(given.GetRequiredValue(dataDir), given.GetRequiredValue(urls)));
        return command.Parse(args).Invoke();
    }

    static int Serve(string dataFolder, string urls)
    {
        using var logs = LoggerFactory.Create(log => log.AddSimpleConsole());
        try
        {
            using var app = ServiceApp.Build(
                new ServiceSetup(dataFolder, TimeProvider.System, logs.CreateLogger("Services")),
                builder => builder.WebHost.UseUrls(urls)
            );
            app.Lifetime.ApplicationStarted.Register(() =>
                Console.WriteLine($"Listening on {string.Join(", ", app.Urls)}")
            );
            app.Run();
            return 0;
        }
        catch (Exception refusal)
            when (refusal
                    is IOException
                        or UnauthorizedAccessException
                        or SqliteException
                        or FormatException
                        or InvalidOperationException
            )
        {
            Console.Error.WriteLine($"The services cannot start. {refusal.Message}");
            return 1;
        }
    }
}
