using TapirFramework.Auth;
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Playtest;

/// <summary>One game played at random. Whatever is done, the <see cref="Invariants"/> must hold and there must be a way home.</summary>
sealed class Monkey(int seed, Coverage coverage)
{
    const int MovesBetweenTripsHome = 150;

    static readonly string[] Services =
    [
        "/",
        "/auth/",
        "/v1/storage",
        "/v1/credit",
        "/v1/items",
        "/v1/tailor",
        "/v1/referral",
        "/api/",
        "/sr_info_parsed",
    ];
    static readonly string[] Words =
    [
        TestServices.Email,
        TestServices.Password,
        "",
        "7",
        "100000001",
        "99999999999999",
        "<size=900>big",
        "星の列車 ☃",
        "a cape of toast",
        "'; drop table --",
    ];
    static readonly Key[] Keys =
    [
        Key.Left,
        Key.Right,
        Key.Up,
        Key.Down,
        Key.Space,
        Key.Space,
        Key.Enter,
        Key.Escape,
        Key.Tab,
        Key.Backspace,
    ];

    static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];
    static readonly float[] Legs = [0.4f, 0.8f, 1.2f, 2f];

    readonly Random dice = new(seed);
    readonly Dictionary<string, int> clicks = [];
    TestGame game = null!;
    CoinAudit coins = null!;
    double played;

    /// <summary>What it did, for the report of a failure.</summary>
    public List<string> Trail { get; } = [];

    public void Play(int minutes)
    {
        // A first start, every fourth game, opens the scenes in turn from the hub on: the lounge's terms show only
        // to a player who comes to it first. Of the others, two in five open a scene at random.
        var scenes = ZestyRoamerGame.SceneNames;
        bool isFirstStart = seed % 4 == 0;
        var setup = new TestSetup
        {
            Seed = seed,
            IsOnline = true,
            IsFirstStart = isFirstStart,
            Scene =
                isFirstStart ? scenes[(seed / 4 - 1) % scenes.Count]
                : seed % 5 < 2 ? Pick([.. scenes])
                : SceneLoader.Hub,
            SignedInAs = seed % 2 == 1 ? TestServices.Email : null,
            Save = (seed % 3) switch
            {
                0 => save => (save.stellarJade, save.starRailSpecialPass, save.goldenTrash) = (170, 3, 20),
                // A player close to a five-star, who is soon shown the longest film.
                1 => save => save.fiveStarPityCounter = 85,
                _ => null,
            },
        };
        using (game = new TestGame(setup))
        {
            coins = new CoinAudit(game);
            game.Frames();
            coverage.NotePanels();
            game.WaitForScene();
            if (setup.SignedInAs is { } email)
                game.SignIn(email);
            game.Host.Picks = new DialogAnswer(Path.Combine(game.Folder, "picture.png"));
            File.WriteAllBytes(
                Path.Combine(game.Folder, "picture.png"),
                Art("items/banana").ToTexture(64).EncodePng()
            );
            for (int move = 1; played < minutes * 60; move++)
            {
                MakeMove();
                Pass(dice.NextSingle() < 0.1f ? 3 * dice.NextSingle() : 0.5f * dice.NextSingle());
                coins.Note();
                Invariants.Check(game);
                coverage.NotePanels();
                if (move % MovesBetweenTripsHome == 0)
                    GoHome();
            }
            GoHome();
            coverage.NoteSounds(game.Heard);
        }
    }

    void MakeMove()
    {
        // A player in the middle of a run would sooner play it than wander off.
        if (IsInPlay && dice.Next(3) == 0)
        {
            PlayAWhile();
            return;
        }
        Action move = dice.Next(1000) switch
        {
            < 600 => ClickAControl,
            < 680 => () => game.ClickAt(Anywhere()),
            < 740 => () => game.Drag(Anywhere(), Anywhere(), dice.Next(1, 12)),
            < 760 => () => game.Scroll(Anywhere(), dice.Next(-8, 8)),
            < 900 => HoldAKey,
            < 925 => Dawdle,
            < 950 => PlayAWhile,
            < 952 => Minimise,
            < 960 => ConvertThroughAFault,
            < 968 => BreakAService,
            < 988 => MendServices,
            < 993 => () => game.Host.Now += TimeSpan.FromHours(dice.Next(1, 14)),
            < 995 => Resize,
            < 998 => FollowALink,
            _ => Restart,
        };
        move();
    }

    // Of a few controls the least clicked, and a way out last, so that the far corners of the game get their turn.
    void ClickAControl()
    {
        var controls = game.ReachableControls;
        if (controls.Count == 0)
            return;
        var control = dice.GetItems<Control>([.. controls], dice.Next(1, 12))
            .MinBy(each =>
                clicks.GetValueOrDefault($"{each.Node}") + (each is Button { AnswersEscape: true } ? 2 : 0)
            )!;
        if (control is Button { AnswersEscape: true } && dice.Next(3) > 0)
            return;
        clicks[$"{control.Node}"] = clicks.GetValueOrDefault($"{control.Node}") + 1;
        Trail.Add($"click {control.Node.Name}");
        if (control is TextField field)
            game.Type(field.Node.Name, WordFor(field));
        else
            ClickOnAndOn(control);
    }

    // Half the time a player types what a field asks for: their own address, their own password.
    string WordFor(TextField field) =>
        dice.Next(2) == 0 ? Pick(Words)
        : field.IsPassword ? TestServices.Password
        : field.Placeholder.Text.Contains("mail", StringComparison.OrdinalIgnoreCase) ? TestServices.Email
        : Pick(Words);

    // Now and then a player who liked what a click did does it again, and again: one more gift, one more warp.
    void ClickOnAndOn(Control control)
    {
        int times = dice.Next(6) == 0 ? dice.Next(2, 13) : 1;
        game.Click(control);
        for (int again = 1; again < times; again++)
        {
            Pass(0.4f + 0.4f * dice.NextSingle());
            if (!CanStillClick(control))
                return;
            Trail.Add("and again");
            game.Click(control);
        }
    }

    static bool CanStillClick(Control control) =>
        control.IsUsable && Input.Router.FindReachablePoint(control) != null;

    void HoldAKey()
    {
        var key = Pick(Keys);
        Trail.Add($"key {key}");
        game.Hold(key);
        Pass(0.4f * dice.NextSingle());
        game.Release(key);
    }

    // Neither this nor playing a while counts against the minutes. Films, chases and countdowns run to their end only for a player who keeps still.
    void Dawdle()
    {
        Trail.Add("dawdle");
        for (int seconds = dice.Next(4, 14); seconds > 0; seconds--)
        {
            game.Wait(1);
            coverage.NotePanels();
        }
    }

    // Steers and drops for a while, since a minigame's ending is many moves away.
    void PlayAWhile()
    {
        Trail.Add("play a while");
        if (Scenes.CurrentName == MazeScene.Name)
            PlayTheMaze();
        else if (Scenes.CurrentName is SuikaGameManager.SceneName or FlappyGameManager.SceneName)
            for (int i = 0; i < 250 && (i == 0 || IsInPlay); i++)
            {
                game.Press(Key.Space);
                game.Wait(0.4f);
            }
    }

    // Now as someone who knows the maze, now keeping to a way for a few cells, which takes the runner out to the
    // power pellets in the corners. The first press starts a run that waits for it.
    void PlayTheMaze()
    {
        var knowing = dice.Next(2) == 0 ? new MazeBot(game) : null;
        game.Press(Pick(Arrows));
        for (int i = 0; i < 250 && IsInPlay; i++)
            if (knowing == null)
            {
                game.Wait(Pick(Legs));
                game.Press(Pick(Arrows));
            }
            else
                for (int frame = 0; frame < 30 && IsInPlay; frame++)
                    knowing.Step();
    }

    static bool IsInPlay =>
        Scenes.CurrentName switch
        {
            MazeScene.Name => PacmanGameManager.Instance.IsPlaying,
            SuikaGameManager.SceneName => SuikaGameManager.Instance is { IsPlaying: true },
            FlappyGameManager.SceneName => !FlappyGameManager.Instance.gameOver && Time.Scale > 0,
            _ => false,
        };

    void Minimise()
    {
        Trail.Add("minimise");
        game.App.SetPaused(true);
        game.App.SetPaused(false);
    }

    void FollowALink()
    {
        string link = Pick([
            "mini-game/slot",
            "mini-game",
            "shop_tailor?item=costume_pack_knight",
            "login-callback/#",
        ]);
        Trail.Add("link " + link);
        Device.Links.Deliver($"{GameSettings.AppId}://{link}");
    }

    void Resize()
    {
        var (width, height) = Pick([(1280, 720), (960, 720), (2560, 1080)]);
        Trail.Add($"resize to {width}×{height}");
        Screen.Resize(width, height);
    }

    // Buys jade while the coin service fails after it has charged, which is when a reply is lost.
    void ConvertThroughAFault()
    {
        if (!SupabaseManager.Instance.IsSingedIn())
            return;
        WayHome.Take(game);
        var reply = Pick(Enum.GetValues<BadReply>());
        Trail.Add($"convert through {reply} after serving");
        game.Network.AnswerAfterServing("/v1/credit", reply);
        game.Click("More tapir-coin");
        game.Wait(0.5f);
        if (!game.CanClick("Coins"))
            return;
        game.Type("Coins", $"{dice.Next(1, 6)}");
        if (game.CanClick("Convert"))
            game.Click("Convert");
    }

    // A coin service may also fail after it has charged, which is when a purchase's reply is lost.
    void BreakAService()
    {
        var (path, reply) = (Pick(Services), Pick(Enum.GetValues<BadReply>()));
        bool afterServing = path.StartsWith("/v1/credit") && dice.Next(2) == 0;
        Trail.Add($"{reply} on {path}{(afterServing ? " after serving" : "")}");
        if (afterServing)
            game.Network.AnswerAfterServing(path, reply);
        else
            game.Network.Answer(path, reply);
    }

    void MendServices() => Array.ForEach(Services, game.Network.Mend);

    void Restart()
    {
        string scene = Pick([.. ZestyRoamerGame.SceneNames]);
        Trail.Add($"restart at {scene}");
        game.Restart(scene);
    }

    void GoHome()
    {
        Trail.Add("go home");
        MendServices();
        WayHome.Take(game);
        coins.Check();
    }

    void Pass(float seconds)
    {
        game.Wait(seconds);
        played += seconds;
    }

    Vector2 Anywhere() => Scenes.Root.Size * new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f);

    T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];
}
