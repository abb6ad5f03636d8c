/*
 * Holds one game's advertising texts and picture, loaded by its enum name, so Suika comes from
 * minigames/Suika.
 */
namespace ZestyRoamer.Minigames;

/// <summary>How the play panel advertises one game.</summary>
public sealed class MinigamePoster : Asset
{
    public required string title;
    public required string tagline;
    public required string prize;
    public required string description;
    public required Sprite picture;

    public static MinigamePoster Of(Minigame game) => Content.Get<MinigamePoster>($"minigames/{game}");
}
