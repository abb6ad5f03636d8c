/*
 * Handles picking a minigame in the hub and opening it. A card click goes to SelectGameMode, which
 * remembers the game, fills and opens the preview, and raises Selected for the layout's own
 * labels. The confirm button then calls EnterMinigame, which acts on the remembered choice. Both
 * steps are logged to analytics.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The hub's choice of minigames: previews one, and enters it.</summary>
public sealed class MinigameSelector : Component
{
    public Minigame currentSelectedMinigame;
    public required Button slotMachineButton;
    public required Button suikaButton;
    public required Button pacmanButton;
    public required Button confirmButton;
    public required Sprite slotMachinePreviewSprite;
    public required Sprite suikaPreviewSprite;
    public required Sprite pacmanPreviewSprite;
    public required string slotMachineDescription;
    public required string suikaDescription;
    public required string pacmanDescription;
    public required Node previewPanel;
    public required Button previewExitButton;
    public required Image minigamePreview;
    public required Label minigameDescription;

    public event Action<Minigame>? Selected;

    /// <summary>Works while the play panel is still hidden, which is when a link calls it.</summary>
    public void SelectGameMode(Minigame game)
    {
        // Stored first, because LogChoice reads it. A value outside the enum still opens the
        // preview but keeps the text and picture already there.
        currentSelectedMinigame = game;
        previewPanel.Active = true;
        (minigameDescription.Text, minigamePreview.Sprite) = game switch
        {
            Minigame.SlotMachine => (slotMachineDescription, slotMachinePreviewSprite),
            Minigame.Suika => (suikaDescription, suikaPreviewSprite),
            Minigame.Pacman => (pacmanDescription, pacmanPreviewSprite),
            _ => (minigameDescription.Text, minigamePreview.Sprite),
        };
        // Raised after the preview is filled, so subscribers see the new choice in place.
        Selected?.Invoke(game);
        LogChoice("minigame_selected", "Player clicked on a minigame in the minigame select screen");
    }

    public void EnterMinigame()
    {
        previewPanel.Active = false;
        // Logged before the switch, while the hub has not yet asked for another scene.
        LogChoice("minigame_enter", "Player entered a minigame in the minigame select screen");
        // The slot machine is a panel inside the hub, while the other two are scenes of their own.
        // An undefined value opens nothing.
        switch (currentSelectedMinigame)
        {
            case Minigame.SlotMachine:
                PanelSwitcher.Instance!.OpenSlotMachinePanel();
                break;
            case Minigame.Suika:
                SceneLoader.Instance.LoadScene("Suika");
                break;
            case Minigame.Pacman:
                SceneLoader.Instance.LoadScene(MazeScene.Name);
                break;
        }
    }

    /// <summary>
    /// Until this runs, clicks do nothing, yet SelectGameMode already works, since it needs only
    /// the required fields and none of these handlers.
    /// </summary>
    protected override void OnFirstFrame()
    {
        confirmButton.Clicked += EnterMinigame;
        slotMachineButton.Clicked += () => SelectGameMode(Minigame.SlotMachine);
        suikaButton.Clicked += () => SelectGameMode(Minigame.Suika);
        pacmanButton.Clicked += () => SelectGameMode(Minigame.Pacman);
        // Closing leaves the selection as it was; the next card click replaces it.
        previewExitButton.Clicked += () => previewPanel.Active = false;
    }

    /// <summary>
    /// The game goes in by its enum name, so renaming a member changes what is reported.
    /// </summary>
    void LogChoice(string eventName, string description) =>
        Device.Analytics.LogAppEvent(eventName, 1, currentSelectedMinigame.ToString(), description);
}
