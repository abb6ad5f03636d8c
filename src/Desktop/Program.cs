/*
 * Reads the command line and turns it into the LaunchOptions for DesktopGame.Run. The options only
 * describe themselves; the game starts when Invoke calls the action. A parse error or a known
 * reason not to start becomes one line on the error stream and exit code 1.
 */
using System.CommandLine;
using ZestyRoamer;
using ZestyRoamer.Desktop;

ParentConsole.Attach();
var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for the save, the preferences and the log.",
    HelpName = "DIR",
    DefaultValueFactory = _ => LaunchOptions.UsersDataFolder,
};
var scene = new Option<string>("--scene")
{
    Description = $"The scene to open after loading: {string.Join(", ", ZestyRoamerGame.SceneNames)}.",
    HelpName = "NAME",
    DefaultValueFactory = _ => SceneLoader.Hub,
};
// Nullable, so that no seed stays distinct from a seed of 0.
var seed = new Option<int?>("--seed") { Description = "Makes every random draw repeatable.", HelpName = "N" };
var services = new Option<string>("--services")
{
    Description = "Uses the web services at this address, and starts none.",
    HelpName = "URL",
};
var shortcuts = new Option<bool>("--dev-shortcuts")
{
    Description =
        "For development: Space wins a Lantern Run at once, and F5 to F8 throw faults that nothing catches.",
};
// Takes a stray word too: "foo" parses as a link, and LaunchOptions.Check refuses it for lacking
// "://".
var link = new Argument<string>("LINK")
{
    Description = $"A {GameSettings.AppId}:// link to open, in the running game if there is one.",
    Arity = ArgumentArity.ZeroOrOne,
};

var command = new RootCommand("Zesty Roamer: pull, dress up and play on a night train among the stars.")
{
    dataDir,
    scene,
    seed,
    services,
    shortcuts,
    link,
};
// Implicit is true when the folder came from the default. Naming a folder makes a development run,
// even if it is the usual one.
command.SetAction(parsed =>
    DesktopGame.Run(
        new LaunchOptions(
            parsed.GetRequiredValue(dataDir),
            parsed.GetRequiredValue(scene),
            parsed.GetValue(seed),
            parsed.GetValue(services),
            parsed.GetValue(link),
            parsed.GetValue(shortcuts),
            IsDevelopmentRun: parsed.GetResult(dataDir) is { Implicit: false }
                || parsed.GetValue(services) != null
        )
    )
);

try
{
    var parsed = command.Parse(args);
    if (parsed.Errors is [var first, ..])
        throw new LaunchException($"{first.Message} Try --help.");
    // With the library's own handler off, exceptions from Run reach the catch below; those that
    // its filter does not name stay unhandled.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception refusal) when (refusal is LaunchException or ContentException or DirectoryNotFoundException)
{
    Console.Error.WriteLine($"Zesty Roamer cannot start. {refusal.Message}");
    return 1;
}
