/*
 * Slides the panels and buttons round the doll in and out, and has the character handler move the
 * doll to suit. The public methods are whole changes of screen, built from small helpers that each
 * animate one group. SlideAndFade and SlideButtons set position, opacity and input together, so a
 * group that has faded out cannot be clicked. Later calls override earlier ones on the same node,
 * which makes the order inside the public methods matter.
 */
namespace ZestyRoamer.Gacha;

// The side panel, the costume panel and the light-cone selection coming and going.
public sealed partial class CharacterPanel
{
    const float Slide = 0.5f;
    const float QuickFade = 0.2f;

    public required Node charactersPanel;
    public required Node costumeCanvasGroup;
    public required Node buttonsHolder;
    public required Node eidolonsHolder;
    public required Button confirmEquipLightconeButton;

    /// <summary>The costume panel is open.</summary>
    public bool chatOpen;

    public void OpenCharacterPanel()
    {
        HideCharactersOpenButton();
        ShowCharactersPanel();
    }

    public void CloseCharactersPanel()
    {
        HideCharacters();
        ShowCharactersOpenButton();
        Handler.CharacterPanelCloseMoveToCenter();
    }

    public void OpenCostumePanel()
    {
        chatOpen = true;
        // Closing the character panel centres the doll and brings back the open button. The calls
        // to CostumeOpenMoveToLeft and HideCharactersOpenButton undo both, so they must follow it.
        CloseCharactersPanel();
        Handler.CostumeOpenMoveToLeft();
        ShowButtonsCostumeSelect();
        SlideCostumePanel(open: true);
        HideCharactersOpenButton();
        var wardrobe = CostumesPanel.Instance!;
        wardrobe.SpawnCostumes();
        // It opens on the tab it was left on, which is framed as clicking that tab frames it.
        Handler.FrameSlot(wardrobe.currentFilter);
    }

    public void CloseCostumePanel()
    {
        chatOpen = false;
        Handler.CostumeCloseMoveToCenter();
        ShowButtonsNormal();
        SlideCostumePanel(open: false);
        ShowCharactersOpenButton();
    }

    /// <summary>
    /// Reached through Lightcones.OpenLightconeSelect, which sets inSelectMode first. Called alone,
    /// it would show the grid, but clicks would open the full-size view instead of picking.
    /// </summary>
    public void OpenLightconeSelect()
    {
        currentLightcone = Lightcones.GetCurrentCharacterOldEquippedLightcone();
        // Brings the doll back to the middle, as the light cones are tried out beside it.
        HideLightconeShowCharacter();
        OpenCharacterPanel();
        SwitchViewMode(ScrollViewMode.Lightcone, selectFirstObtainedCharacter: false);
        ShowButtonsLightconeSelect();
    }

    public void CloseLightconeSelect()
    {
        CloseCharactersPanel();
        SwitchViewMode(ScrollViewMode.Character, selectFirstObtainedCharacter: false);
        ShowButtonsNormal();
        // Leaves select mode and draws the saved light cone again, so a confirmed choice must be
        // saved before this method is called.
        Lightcones.OnLightconeSelectExit();
    }

    // What is on its way out takes no more clicks.
    static void SlideAndFade(Node group, float x, bool shown, float fadeTime = Slide)
    {
        group.MoveXTo(x, Slide);
        group.FadeTo(shown ? 1 : 0, fadeTime);
        group.SetInput(shown);
    }

    void ShowCharactersPanel()
    {
        // Set clear first, so the panel fades in from nothing even if it was already showing.
        SlideAndFade(charactersPanel.Faded(0), 360, shown: true);
        currentCharacterName.MoveXTo(55, Slide);
        eidolonsHolder.MoveXTo(330, Slide);
        Handler.CharacterPanelOpenMoveToRight();
    }

    void HideCharacters()
    {
        SlideAndFade(charactersPanel, 20, shown: false);
        currentCharacterName.MoveXTo(100, Slide);
        eidolonsHolder.MoveXTo(35, Slide);
    }

    void ShowCharactersOpenButton() => SlideAndFade(openButton.Node, 33, shown: true);

    void HideCharactersOpenButton() => SlideAndFade(openButton.Node, -50, shown: false);

    void SlideCostumePanel(bool open)
    {
        // Starts from the opposite opacity, so the whole fade plays whatever the panel showed
        // before. The fade takes 0.2 seconds and the slide 0.5.
        SlideAndFade(costumeCanvasGroup.Faded(open ? 0 : 1), open ? 0 : 200, open, QuickFade);
        // While costumes are open the name is hidden and neither the open nor the close button
        // responds. Closing restores all three.
        openButton.Interactable = closeButton.Interactable = currentCharacterName.Node.Active = !open;
    }

    void ShowButtonsNormal()
    {
        SlideButtons(Vector2.Zero, shown: true);
        SlideConfirmButton(shown: false);
    }

    void ShowButtonsLightconeSelect()
    {
        SlideButtons(new Vector2(0, -75), shown: false);
        SlideConfirmButton(shown: true);
    }

    /// <summary>
    /// Leaves the confirm button alone, unlike the other two button layouts.
    /// </summary>
    void ShowButtonsCostumeSelect() => SlideButtons(new Vector2(200, 0), shown: false);

    void SlideButtons(Vector2 position, bool shown)
    {
        buttonsHolder.MoveTo(position, Slide);
        buttonsHolder.FadeTo(shown ? 1 : 0, QuickFade);
        buttonsHolder.SetInput(shown);
    }

    void SlideConfirmButton(bool shown)
    {
        // With a centred pivot and a height of 36, as in LightconeLayout, y 35 spans 17 to 53
        // above the edge, and y -35 lies wholly below it.
        confirmEquipLightconeButton.MoveTo(new Vector2(-75, shown ? 35 : -35), Slide);
        confirmEquipLightconeButton.Interactable = shown;
    }
}
