using System.CommandLine;
using ZestyRoamer.Desktop;
using ZestyRoamer.Playtest;

var only = new Option<string>("--only")
{
    Description = "Only the routes whose name contains this.",
    DefaultValueFactory = _ => "",
};
var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };

var folder = new Argument<string>("DIR");
var tour = new Command("tour", "Plays to every screen and writes a PNG of each.")
{
    folder,
    only,
    width,
    height,
};
tour.SetAction(given =>
    new PictureTour(given.GetRequiredValue(folder), given.GetValue(width), given.GetValue(height)).PlayRoutes(
        given.GetRequiredValue(only)
    )
);

var bench = new Command("bench", "Measures every screen in the real window.") { only };
bench.SetAction(given => InTheWindow(() => Benchmark.Run(given.GetRequiredValue(only))));

var file = new Argument<string>("FILE");
var pictures = new Argument<string[]>("PICTURES")
{
    Description = "Paths below content/art, such as ui/icons#star; a+b+c stacks layers, back to front.",
};
var cell = new Option<int>("--cell") { Description = "Pixels per picture.", DefaultValueFactory = _ => 320 };
var sheet = new Command("sheet", "Draws pictures side by side into one PNG, to judge art.")
{
    file,
    pictures,
    cell,
};
sheet.SetAction(given =>
    ContactSheet.Write(given.GetRequiredValue(file), given.GetRequiredValue(pictures), given.GetValue(cell))
);

var icon = new Command("icon", "Draws the game's icon into a Windows icon file.") { file };
icon.SetAction(given => AppIcon.Write(given.GetRequiredValue(file)));

var soak = new Command("soak", "Checks in the real window that long play does not eat memory.");
soak.SetAction(_ => InTheWindow(Soak.Run));

var capture = new Argument<string>("CAPTURE")
{
    Description =
        "The file that SDL's disk audio driver writes (SDL_AUDIO_DRIVER=disk, SDL_AUDIO_DISK_OUTPUT_FILE).",
};
var listen = new Command(
    "listen",
    "Plays the moments that matter to the ear in the real window, and measures them."
)
{
    capture,
};
listen.SetAction(given => InTheWindow(() => Listening.Run(given.GetRequiredValue(capture))));

var seeds = new Option<int>("--seeds") { Description = "How many games.", DefaultValueFactory = _ => 8 };
var firstSeed = new Option<int>("--first-seed") { DefaultValueFactory = _ => 1 };
var minutes = new Option<int>("--minutes")
{
    Description = "Game minutes each.",
    DefaultValueFactory = _ => 2,
};
var monkey = new Command("monkey", "Plays seeded games at random and fails on anything unsound.")
{
    seeds,
    firstSeed,
    minutes,
};
monkey.SetAction(given =>
    MonkeyRun.Run(given.GetValue(firstSeed), given.GetValue(seeds), given.GetValue(minutes))
);

var count = new Option<int>("--count") { DefaultValueFactory = _ => 200 };
var kills = new Command("kills", "Kills a saving process again and again, and checks the file.") { count };
kills.SetAction(given => KillTrial.Run(given.GetValue(count)));
var victim = new Command("save-forever") { Arguments = { folder }, Hidden = true };
victim.SetAction(given => KillTrial.SaveForever(given.GetRequiredValue(folder)));

return new RootCommand("Plays Zesty Roamer by itself.")
{
    tour,
    bench,
    soak,
    listen,
    sheet,
    icon,
    monkey,
    kills,
    victim,
}
    .Parse(args)
    .Invoke();

// Without a display there is nothing to measure, and a stack trace would not say so.
static int InTheWindow(Func<int> play)
{
    try
    {
        return play();
    }
    catch (LaunchException refusal)
    {
        Console.Error.WriteLine(
            $"This plays in the real window, and needs a display with OpenGL. {refusal.Message}"
        );
        return 1;
    }
}
