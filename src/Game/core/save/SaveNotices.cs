/*
 * Subscribes message boxes to the save manager's events and hands the application's closing
 * question to the same manager. Damaged settings are not an event here: they are looked up once,
 * while binding.
 */
namespace ZestyRoamer;

/// <summary>Tells the player, in the message box, when their save or their settings cannot be written or read.</summary>
public static class SaveNotices
{
    /// <summary>
    /// Call it once for a manager, before its first read or write: an event raised earlier finds no
    /// listener, and a second call would open each message twice.
    /// </summary>
    public static void Bind(DataPersistenceManager saves)
    {
        saves.WriteFailed += () =>
            UIPopup.Instance.OpenPopup(
                $"Your progress could not be saved in {saves.SaveFolder}. The disk may be full, or the folder closed to writing.\n"
                    + "The game keeps your progress and saves it as soon as it can."
            );
        saves.Damaged += damage =>
            UIPopup.Instance.OpenPopup(
                (
                    damage.IsWhollyLost
                        ? "Your save could not be read, so this journey starts afresh."
                        : "Part of your save could not be read, and that part starts afresh."
                ) + $"\nThe file as it was is kept at {damage.KeptAt}"
            );
        // Confirming runs QuitAnyway; the cancel button leaves the game open, so the player can
        // free some space first.
        saves.QuitWouldLoseProgress += () =>
            UIPopup.Instance.OpenPopup(
                "Your latest progress could not be saved, so quitting now would lose it. "
                    + "Make room on the disk, then close the game again.\nQuit anyway?",
                saves.QuitAnyway,
                showCancelButton: true
            );
        App.Current.MayClose = saves.MayQuit;
        if (Prefs.KeptAside is { } kept)
            UIPopup.Instance.OpenPopup(
                $"Some of your settings could not be read, and those start afresh.\nThe file as it was is kept at {kept}"
            );
    }
}
