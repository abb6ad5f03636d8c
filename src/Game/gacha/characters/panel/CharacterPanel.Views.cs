/*
 * Switches the middle of the screen between three views by opacity, with Show clearing them all
 * and then raising one. isShowingSplashArt remembers whether a character appears as splash art or
 * as the doll, and ShowCharacter applies it. The flag can change while a light cone covers the
 * middle, and then counts when a character is next shown through ShowCharacter.
 */
namespace ZestyRoamer.Gacha;

// What stands in the middle: the doll, its splash art or a light cone, with a line under it.
public sealed partial class CharacterPanel
{
    public required Node characterCanvasGroup;
    public required Node characterSplashArtCanvasGroup;
    public required Node lightconeCanvasGroup;
    public required Image characterSplashArt;
    public required Image lightconeSplashArt;
    public required Node[] lightconeFrames;
    public required Label currentCharacterName;
    public bool isShowingSplashArt;
    public Lightcone? currentLightcone;

    /// <summary>
    /// The exact comparison works because Show assigns exactly 0 or 1; a fade on this node would
    /// make it false until it ended.
    /// </summary>
    public bool IsShowingLightcone => lightconeCanvasGroup.Alpha == 1;

    public void SwitchCharacterDisplay()
    {
        if (Handler.currentCharacter == null)
            return;
        isShowingSplashArt = !isShowingSplashArt;
        // With a light cone in view only the flag and the slot frames change, and the light cone
        // stays.
        if (IsShowingLightcone)
            ToggleLightconeFrames(!isShowingSplashArt);
        else
            ShowCharacter();
    }

    /// <summary>
    /// Does not touch isShowingSplashArt, and the line is blank when there is no character.
    /// </summary>
    public void HideLightconeShowCharacter() =>
        Show(characterCanvasGroup, Handler.currentCharacter?.itemName ?? "");

    /// <summary>Clears away whatever would hide the doll while something happens to it.</summary>
    public void ReturnToDoll(bool keepSplashArt = false)
    {
        // Under a light cone this only clears the flag, so the second check is still needed to
        // bring back the doll.
        if (isShowingSplashArt && !keepSplashArt)
            SwitchCharacterDisplay();
        if (IsShowingLightcone)
            HideLightconeShowCharacter();
    }

    void ShowCharacter()
    {
        ToggleLightconeFrames(!isShowingSplashArt);
        // With no current character the doll's view is shown, even if the flag asks for splash
        // art.
        if (isShowingSplashArt && Handler.currentCharacter is { } character)
        {
            characterSplashArt.Sprite = character.splashArt;
            Show(characterSplashArtCanvasGroup, character.characterDescription);
        }
        else
            HideLightconeShowCharacter();
    }

    void Show(Node view, string line)
    {
        characterCanvasGroup.Alpha = characterSplashArtCanvasGroup.Alpha = lightconeCanvasGroup.Alpha = 0;
        view.Alpha = 1;
        currentCharacterName.Text = line;
    }

    void ToggleLightconeFrames(bool shown) => Array.ForEach(lightconeFrames, frame => frame.Active = shown);
}
