namespace ZestyRoamer.Playtest;

/// <summary>Gets back to the banner screen from anywhere, as a lost player would: by whatever looks like a way out.</summary>
static class WayHome
{
    const int Patience = 150;

    static readonly string[] Exits =
    [
        "Accept",
        "No ads",
        "Home",
        "Exit",
        "Cancel",
        "Close",
        "OK",
        "Back",
        "Skip",
        "Continue",
        "Pause",
    ];

    public static void Take(TestGame game)
    {
        for (int tries = 0; tries < Patience; tries++)
        {
            game.Wait(0.7f);
            if (game.CanClick("Warp ×1") && !SceneLoader.Instance.IsChangingScene)
                return;
            if (Array.Find(Exits, game.CanClick) is { } exit)
                game.Click(exit);
            else
            {
                // A game in play has no exit until it is over.
                game.Press(tries % 2 == 0 ? Key.Escape : Key.Left);
                game.ClickAt(Vector2.Zero);
            }
        }
        throw new InvalidOperationException(
            $"There is no way out of {Scenes.CurrentName}: {string.Join(" | ", game.Texts)}"
        );
    }
}
