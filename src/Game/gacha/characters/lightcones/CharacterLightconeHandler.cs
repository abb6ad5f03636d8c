/*
 * Keeps each character's light cone in the preferences and previews another before it is
 * confirmed. OpenLightconeSelect enters select mode, has CharacterPanel show the grid and picks
 * the saved light cone. Clicks in that grid reach OnLightconeSeleted, which changes only the
 * selection and what is drawn. ConfirmSelectLightcone then saves or clears the choice. When the
 * panel closes the selection it calls OnLightconeSelectExit, which draws the saved light cone
 * again and so drops a preview that was not confirmed.
 */
namespace ZestyRoamer.Gacha;

/// <summary>Chooses each character's light cone. The choice is a preference, and no part of the save.</summary>
public sealed class CharacterLightconeHandler : Component
{
    public required LightconeParticle lightconeParticleHandler;
    public required Button confirmSelectButton;
    public required Label confirmSelectText;
    public required Node lightconeUI;
    public required Image lightconeImage;
    public string equipText = "Equip";
    public string unequipText = "Unequip";
    public bool inSelectMode;
    public Lightcone? currentSelectedLightcone;

    public static CharacterLightconeHandler? Instance => Singleton.Find<CharacterLightconeHandler>();

    /// <summary>
    /// One key per character: an itemID of "abc" gives "abc_Equipped_Lightcone". It is null while
    /// no character is current, and then nothing is read or written.
    /// </summary>
    static string? PreferenceKey =>
        CharacterHandler.Instance?.currentCharacter is { } character
            ? character.itemID + "_Equipped_Lightcone"
            : null;

    public Lightcone? GetCurrentCharacterOldEquippedLightcone() =>
        PreferenceKey is { } key && Prefs.GetString(key) is var id and not ""
            ? AssetsManager.Instance.GetLightcone(id)
            : null;

    /// <summary>
    /// True as well when nothing is saved, even with no selection, so the caption then offers to
    /// equip.
    /// </summary>
    public bool IsSelectingNewLightcone()
    {
        var saved = GetCurrentCharacterOldEquippedLightcone();
        Log.Info($"Selected lightcone: {currentSelectedLightcone}, equipped lightcone: {saved}");
        return saved == null || currentSelectedLightcone != saved;
    }

    public void OpenLightconeSelect()
    {
        if (PreferenceKey == null)
        {
            Log.Info("A character must be selected first before equipping lightcone");
            return;
        }
        inSelectMode = true;
        CharacterPanel.Instance!.OpenLightconeSelect();
        // Picks without Show, since the saved light cone is only marked as the selection here and
        // the caption set to match it.
        Pick(GetCurrentCharacterOldEquippedLightcone());
    }

    public void OnLightconeSelectExit()
    {
        inSelectMode = false;
        EquipOldLightcone();
    }

    public void OnLightconeSeleted(Lightcone lightcone)
    {
        Pick(lightcone);
        Show(lightcone);
    }

    public void ConfirmSelectLightcone()
    {
        if (currentSelectedLightcone == null)
            Log.Warn("There's no selected lightcone!");
        else if (!IsSelectingNewLightcone())
            UnequipLightcone();
        else
        {
            // Saving has to come before closing: CloseLightconeSelect ends in EquipOldLightcone,
            // which reads the preference back and would otherwise draw the previous light cone.
            EquipNewLightcone(currentSelectedLightcone);
            CharacterPanel.Instance!.CloseLightconeSelect();
        }
    }

    public void EquipNewLightcone(Lightcone lightcone)
    {
        Show(lightcone);
        Remember(lightcone.itemID);
    }

    /// <summary>
    /// The selection screen stays open and currentSelectedLightcone is kept, so confirming again
    /// finds nothing saved and equips the same light cone. The caption is set by hand because Pick
    /// does not run.
    /// </summary>
    public void UnequipLightcone()
    {
        Show(null);
        Remember("");
        confirmSelectText.Text = equipText;
    }

    public void EquipOldLightcone() => Show(GetCurrentCharacterOldEquippedLightcone());

    public void SetLightconeSlotSprite(Sprite? sprite) => lightconeImage.ShowAboutPivot(sprite);

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFirstFrame() => confirmSelectButton.Clicked += ConfirmSelectLightcone;

    static void Remember(string itemID)
    {
        if (PreferenceKey is { } key)
            Prefs.SetString(key, itemID);
    }

    void Pick(Lightcone? lightcone)
    {
        currentSelectedLightcone = lightcone;
        confirmSelectText.Text = IsSelectingNewLightcone() ? equipText : unequipText;
    }

    /// <summary>
    /// Draws the flying card and the thumbnail in the slot together, and saves nothing. Null hides
    /// both.
    /// </summary>
    void Show(Lightcone? lightcone)
    {
        lightconeUI.Active = lightcone != null;
        if (lightcone == null)
            lightconeParticleHandler.RemoveLightcone();
        else
        {
            lightconeParticleHandler.SetLightcone(lightcone);
            SetLightconeSlotSprite(lightcone.splashArt);
        }
    }
}
