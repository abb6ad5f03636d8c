/*
 * Shows and hides the hub's panels while a blocker covers the screen. Each opening method hands
 * its changes to BehindFade, which darkens, applies them and lightens again. The gacha panel is
 * the resting state: the first frame hides the other three. Music volumes follow the slot machine
 * panel, and FadeScene lends the same fade to other callers.
 */
namespace ZestyRoamer;

/// <summary>Switches the hub's four panels behind a short fade.</summary>
public sealed class PanelSwitcher : Component
{
    /// <summary>
    /// The time of one half; a full fade out and in takes 0.4 s.
    /// </summary>
    const float FadeTime = 0.2f;

    public required Node uiBlocker;
    public required Node charactersPanel;
    public required Node gachaPanel;
    public required Node slotMachinePanel;
    public required Node playModeSelectPanel;

    /// <summary>Null outside the hub.</summary>
    public static PanelSwitcher? Instance => Singleton.Find<PanelSwitcher>();

    /// <summary>
    /// Puts away the gacha panel alone; a slot machine or play mode panel that is active stays so.
    /// </summary>
    public void OpenCharactersPanel() =>
        BehindFade(() =>
        {
            charactersPanel.Active = true;
            gachaPanel.Active = false;
            Device.Analytics.LogAppEvent("character_panel_open", 1);
        });

    /// <summary>
    /// Can be entered from the gacha panel or back from the slot machine, so it hides both and
    /// returns the volume to the background music.
    /// </summary>
    public void OpenPlayModeSelectPanel() =>
        BehindFade(() =>
        {
            playModeSelectPanel.Active = true;
            slotMachinePanel.Active = gachaPanel.Active = false;
            CrossfadeMusic(slotMachine: 0);
            Device.Analytics.LogAppEvent("play_panel_open", 1);
        });

    public void OpenSlotMachinePanel() =>
        BehindFade(() =>
        {
            slotMachinePanel.Active = true;
            playModeSelectPanel.Active = false;
            // Initialised before the crossfade, which sets a parameter on this music.
            AudioManager.Instance.InitializeSlotMachineMusic(FMODEvents.Instance.slotMachineTheme);
            CrossfadeMusic(slotMachine: 1);
            Device.Analytics.LogAppEvent("slot_machine_panel_open", 1);
        });

    public void OpenGachaPanel() =>
        BehindFade(() =>
        {
            HideSidePanels();
            gachaPanel.Active = true;
        });

    /// <summary>
    /// OnStart runs at once, before anything is covered, and OnComplete only after the screen is
    /// clear again; neither runs at the darkest moment, as a change given to BehindFade does.
    /// </summary>
    public void FadeScene(Action OnStart, Action OnComplete)
    {
        OnStart();
        uiBlocker.FadeTo(1, FadeTime).Then().FadeTo(0, FadeTime).OnComplete(OnComplete);
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFirstFrame() => HideSidePanels();

    /// <summary>
    /// The two volumes add up to 1: passing 1 silences the background theme, passing 0 restores it.
    /// </summary>
    static void CrossfadeMusic(float slotMachine)
    {
        AudioManager.Instance.SetBackgroundMusicParameter(AudioManager.BackgroundVolume, 1 - slotMachine);
        AudioManager.Instance.SetSlotMachineMusicParameter(AudioManager.SlotMachineVolume, slotMachine);
    }

    void HideSidePanels() =>
        charactersPanel.Active = slotMachinePanel.Active = playModeSelectPanel.Active = false;

    // The blocker takes the input while it darkens, or a second click could open a second panel.
    void BehindFade(Action change)
    {
        uiBlocker.TakesInput = true;
        uiBlocker
            .FadeTo(1, FadeTime)
            .OnComplete(() =>
            {
                // Input is released as the lightening starts, so the new panel can be used before
                // the fade ends. The change runs in this same callback, while the blocker is still
                // opaque, so the swap itself is not seen.
                uiBlocker.TakesInput = false;
                uiBlocker.FadeTo(0, FadeTime);
                change();
            });
    }
}
