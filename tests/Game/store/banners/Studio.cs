/*
 * Gives the banner tests their sample picture and the player's moves as extension members of the
 * test game. The moves build on one another: filling in the form chooses a file, and choosing a
 * file clicks through to the framing panel. They expect the studio to be open already.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

/// <summary>What a player does in the poster studio.</summary>
static class Studio
{
    public const string Route = "/api/v1/banners";

    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>Red on the left and blue on the right, below a top quarter of pure white.</summary>
    public static Texture Flag(int width = 512, int height = 512) =>
        Texture.FromPixels(
            width,
            height,
            (x, y) =>
                y >= height * 3 / 4 ? Color.White
                : x < width / 2 ? Color.Red
                : Blue
        );

    extension(TestGame game)
    {
        public AvatarFrameHandler Framing => game.Find<AvatarFrameHandler>();

        public void ClickThrough(params string[] buttons)
        {
            foreach (string button in buttons)
            {
                game.Click(button);
                // Gives the panel time to change before the next button is looked for.
                game.Wait(0.35f);
            }
        }

        public void Choose(byte[] file)
        {
            string path = Path.Combine(game.Folder, "picked.png");
            File.WriteAllBytes(path, file);
            // The answer must be in place before the click, since the click is what opens the file
            // dialog.
            game.Host.Picks = new DialogAnswer(path);
            game.ClickThrough("Poster picture");
        }

        public void Pan(float x, float y)
        {
            var middle = game.Framing.panImage.Node.CanvasPosition;
            game.Drag(middle, middle + new Vector2(x, y));
        }

        public void FillIn(string name)
        {
            // The picture is framed to the end first, so that the form is back in front when the
            // name is typed.
            game.Choose(Flag().EncodePng());
            game.ClickThrough("Next", "Done");
            game.Type("Banner name", name);
        }

        public void SendBanner() => game.ClickThrough("Create banner", "OK");
    }
}
