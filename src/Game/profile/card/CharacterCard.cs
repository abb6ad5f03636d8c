/*
 * Puts one character of a profile on the card. SetupCard is the way in, called by the manager for
 * the first character and for each click on a button. It finds the game's own Character through
 * LocalMatch, keeps it in currentCharacter, and lets each Show method write its share of the card.
 * OnCharacterCardSetup is raised at the end, so that listeners find the card complete.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Profile;

/// <summary>
/// Shows one character of a profile. Every field is written each time, so that nothing is left over from the last
/// character when a profile lacks something. The stats and the relics have files of their own.
/// </summary>
public sealed partial class CharacterCard : Component
{
    const float TintStrength = 0.4f;

    public required Label userName;
    public required Label userLevel;
    public required Image characterSplashArt;
    public required Label characterName;
    public required Image characterElement;
    public required Image characterPath;
    public required Node lightconeUI;
    public required Image lightconeArt;
    public required Label lightconeName;
    public required EidolonButton[] eidolonButtons;
    public required Graphic background;

    /// <summary>For a character whose element comes without a usable colour.</summary>
    public required Color plainTint;
    /// <summary>
    /// Null until the first SetupCard.
    /// </summary>
    public Character? currentCharacter;

    public event Action<Character>? OnCharacterCardSetup;

    public void SetupCard(CharacterInfo character, PlayerInfo player)
    {
        (userName.Text, userLevel.Text) = (player.Nickname, $"Lv.{player.Level}");
        // The art and the displayed name come from this match, and the level, stats and relics
        // from the profile. The result is used at once, so a miss has to yield a character too.
        currentCharacter = LocalMatch.CharacterFor(
            character,
            missWarning: "Couldn't find a character with matching ID: " + character.Name
        );
        characterSplashArt.Sprite = currentCharacter.splashArt;
        characterName.Text = $"{currentCharacter.itemName}   <color=yellow>Level {character.Level}";
        // An empty object in place of null lets each method run to its end and overwrite what the
        // last character left.
        ShowElement(character.Element ?? new());
        ShowPath(character.Path ?? new());
        ShowLightcone(character.LightCone ?? new());
        ShowStats(character);
        ShowEidolons(character.Rank);
        ShowRelics(character, player);
        ShowSkills(character);
        OnCharacterCardSetup?.Invoke(currentCharacter);
    }

    void ShowElement(ElementInfo element)
    {
        // The tint's strength is the same for the element's own colour and for the plain one.
        background.Color = (Color.TryHex(element.Color, out var tint) ? tint : plainTint).WithAlpha(
            TintStrength
        );
        characterElement.Sprite = LocalMatch.ElementFor(element.Name) is { } known
            ? GachaRewardUI.GetElementalSprite(known)
            : null;
        // "Fire" gives "Fire DMG Boost"; with no element the trim takes off the leading space and
        // leaves "DMG Boost". The same text is the key for the icon, so it has to be set first.
        dynamicDMGBoost.Text = $"{element.Name} DMG Boost".TrimStart();
        dynamicDMGBoostIcon.Sprite = MihomoManager.Instance.GetStatIcon(dynamicDMGBoost.Text);
    }

    void ShowPath(PathInfo path) =>
        characterPath.Sprite = LocalMatch.PathFor(path.Name) is { } known
            ? AssetsManager.Instance.GetPathIconSprite(known)
            : null;

    void ShowLightcone(LightConeInfo cone)
    {
        bool isEquipped = cone.Name != "";
        lightconeUI.Active = true;
        lightconeName.Text = isEquipped ? $"{cone.Name}\nLv.{cone.Level} S{cone.Rank}" : "";
        lightconeArt.ShowAboutPivot(isEquipped ? LocalMatch.LightconeFor(cone.Name)?.splashArt : null);
    }

    void ShowEidolons(int unlocked)
    {
        foreach (var (i, eidolon) in eidolonButtons.Index())
        {
            // The index starts at 0, so with 2 unlocked the first two show as unlocked and the
            // rest as locked.
            eidolon.Setup(unlocked: i < unlocked);
            eidolon.button.Interactable = false;
        }
    }
}
