/*
 * Runs the services as a console program. Main declares the options and hands their values to
 * Serve, which builds the app with a console logger, listens at the given addresses and blocks
 * until the app stops. Serve gives 0 after an orderly stop and 1 for the kinds of failure that it
 * catches.
 */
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
        // Read only for its defaults, so that the command line and ServiceLimits agree on them.
        // The parsed values go into a new instance.
        var limits = new ServiceLimits();
        var signUps = new Option<int>("--sign-ups-per-hour")
        {
            Description = "How many accounts one address may make in an hour.",
            HelpName = "N",
            DefaultValueFactory = _ => limits.SignUpsPerAddressPerHour,
        };
        var ceiling = new Option<long>("--data-ceiling")
        {
            Description = "The most that the services' data may take, in MiB. Past it, writes are refused.",
            HelpName = "MIB",
            DefaultValueFactory = _ => limits.DataCeilingMiB,
        };
        var command = new RootCommand("The web services of Zesty Roamer.")
        {
            dataDir,
            urls,
            signUps,
            ceiling,
        };
        command.SetAction(given =>
            Serve(
                given.GetRequiredValue(dataDir),
                given.GetRequiredValue(urls),
                new ServiceLimits
                {
                    SignUpsPerAddressPerHour = given.GetValue(signUps),
                    DataCeilingMiB = given.GetValue(ceiling),
                }
            )
        );
        // Without --data-dir, this prints the error and Serve is not called.
        return command.Parse(args).Invoke();
    }

    static int Serve(string dataFolder, string urls, ServiceLimits limits)
    {
        // Declared outside the try, so the loggers outlive the app, which is disposed first.
        using var logs = LoggerFactory.Create(log => log.AddSimpleConsole());
        try
        {
            using var app = ServiceApp.Build(
                new ServiceSetup(dataFolder, TimeProvider.System, logs.CreateLogger("Services"))
                {
                    Limits = limits,
                },
                builder => builder.WebHost.UseUrls(urls)
            );
            // The real addresses are known only once the server has started: with port 0 in
            // --urls, app.Urls then has the port that was picked.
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
            // A port that is taken arrives as an IOException, and an address that cannot be parsed
            // as a FormatException. Kinds not listed above are not caught, and end the program
            // with a stack trace.
            Console.Error.WriteLine($"The services cannot start. {refusal.Message}");
            return 1;
        }
    }
}
