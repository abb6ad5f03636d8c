/*
 * Keeps the character screen in step with CharacterHandler, which holds the shown character, with
 * CharacterLightconeHandler, which knows whether a light cone is being chosen, and with the save.
 * OnCreate claims the singleton and becomes the scroller's source, OnEnable catches up with
 * whatever changed, and OnFirstFrame opens the first list and joins the buttons to their actions.
 * CatchUp is the common path after enabling and after a load. The save's event is held only while
 * the panel is enabled, the slots' event until it is destroyed.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The character screen around the doll. Its list, its three views and its sliding panels are next door.</summary>
public sealed partial class CharacterPanel : Component
{
    public required Button openButton;
    public required Button closeButton;
    public required Button exitButton;
    public required Button openCostumeButton;
    public required Button characterDisplaySwitchButton;
    public required Button switchScrollViewModeButton;
    public required ToggleButton switchScrollViewModeToggle;
    public required EidolonButton[] eidolonButtons;

    public static CharacterPanel? Instance => Singleton.Find<CharacterPanel>();

    static CharacterHandler Handler => CharacterHandler.Instance!;
    static CharacterLightconeHandler Lightcones => CharacterLightconeHandler.Instance!;
    static GameData Save => DataPersistenceManager.instance.gameData;

    public void SetCurrentCharacter(Character? character)
    {
        // Null leaves the shown character in place, and choosing the same one again does nothing.
        // Taking one off altogether goes through ClearCurrentCharacter, as in CatchUp.
        if (character == null)
            Log.Warn("No character found, maybe the player doesn't have any character?");
        else if (character != Handler.currentCharacter)
        {
            Handler.SetCurrentCharacter(character);
            RefreshEidolons();
        }
    }

    public void ExitPanel()
    {
        if (chatOpen)
            CloseCostumePanel();
        else
            PanelSwitcher.Instance!.OpenGachaPanel();
    }

    protected override void OnCreate()
    {
        Singleton.TakeOver(this);
        scroller.Source = this;
    }

    protected override void OnEnable()
    {
        DataPersistenceManager.instance.onLoadingFinish += OnSaveLoaded;
        if (Lightcones.inSelectMode)
            CloseLightconeSelect();
        CatchUp();
        Run(RefreshScrollViewNextFrame());
    }

    protected override void OnFirstFrame()
    {
        SwitchViewMode(ScrollViewMode.Character, selectFirstObtainedCharacter: true);
        OpenCharacterPanel();
        openButton.Clicked += OpenCharacterPanel;
        closeButton.Clicked += CloseSidePanel;
        exitButton.Clicked += ExitPanel;
        openCostumeButton.Clicked += OpenCostumePanel;
        characterDisplaySwitchButton.Clicked += SwitchCharacterDisplay;
        switchScrollViewModeButton.Clicked += SwitchToOtherList;
        // The slots share one event that outlives this panel, so OnDestroy has to take the handler
        // off again.
        CharacterSlot.OnCharacterSlotClicked += OnSlotClicked;
    }

    protected override void OnFrame()
    {
        switchScrollViewModeButton.Node.Active = !Lightcones.inSelectMode;
        switchScrollViewModeToggle.isOn = currentViewMode == ScrollViewMode.Character;
        closeButton.AnswersEscape = Lightcones.inSelectMode;
    }

    protected override void OnDisable() => DataPersistenceManager.instance.onLoadingFinish -= OnSaveLoaded;

    protected override void OnDestroy() => CharacterSlot.OnCharacterSlotClicked -= OnSlotClicked;

    void OnSaveLoaded()
    {
        CatchUp();
        RefreshScrollView();
    }

    // Meanwhile the player may have warped or loaded another save, and the doll may have been lent out.
    void CatchUp()
    {
        // The shown character stays only if the loaded save owns it. Otherwise it is cleared
        // before another is sought, so that a save without characters ends with none shown instead
        // of keeping the old one.
        if (Handler.currentCharacter is { } shown && CharacterSlot.HasItem(shown))
            Handler.EquipClothesForNewCharacter();
        else
        {
            Handler.ClearCurrentCharacter();
            isShowingSplashArt = false;
            SelectFirstObtainedCharacter();
        }
        Lightcones.EquipOldLightcone();
        // Needed even when the character stays the same, since the new save may hold another
        // number of copies.
        RefreshEidolons();
        ShowCharacter();
        CostumesPanel.Instance?.RefreshClothingsList();
    }

    void SelectFirstObtainedCharacter()
    {
        if (allCharacters.Find(CharacterSlot.HasItem) is not { } first)
            return;
        SetCurrentCharacter(first);
        ShowCharacter();
    }

    void RefreshEidolons()
    {
        // The first copy unlocks nothing: with 3 copies i < 2 opens the first two buttons, and all
        // six need 7. With nobody shown copies is 0, so all stay locked.
        int copies = Handler.currentCharacter is { } shown
            ? Save.GetObtainedItem(shown.itemID)?.quantity ?? 0
            : 0;
        for (int i = 0; i < eidolonButtons.Length; i++)
            eidolonButtons[i].Setup(unlocked: i < copies - 1);
    }

    void CloseSidePanel()
    {
        if (Lightcones.inSelectMode)
            CloseLightconeSelect();
        else
            CloseCharactersPanel();
    }
}
