/*
 * Takes an account number from the entry form to a filled character card. EnterUID checks the
 * number, and FetchPlayerData starts a routine that waits for the assets and then hands over to
 * the Fetch task. Fetch asks the service, keeps the reply in playerProfileData, and opens a popup
 * or calls Show. Show makes a button for each character and puts the first on the card; a click on
 * a button comes back through SetCharacterCard.
 */
namespace ZestyRoamer.Profile;

/// <summary>Looks up an account and lists its characters. Its icon tables are next door.</summary>
public sealed partial class MihomoManager : Component
{
    const int UidLength = 9;
    const float Timeout = 10;

    public required MihomoInputHandler inputHandler;
    public required Node characterCardPanel;
    public required CharacterCard characterCard;
    public required Func<CharacterButton> characterButtonTemplate;
    public required Node characterButtonsHolder;

    /// <summary>The last reply; null after a failed lookup.</summary>
    public PlayerProfileData? playerProfileData;

    readonly MihomoAPIHandler apiHandler = new();

    public static MihomoManager Instance => Singleton.Require<MihomoManager>();

    public void EnterUID()
    {
        string uid = inputHandler.GetInputUID();
        // IsAsciiDigit admits only 0 to 9, so digits of other scripts are refused. Eight digits,
        // or eight and a letter, end in the popup without a request.
        if (uid.Length == UidLength && uid.All(char.IsAsciiDigit))
            FetchPlayerData(uid);
        else
            UIPopup.Instance.OpenPopup("Invalid UID\n A valid UID must be 9 numbers");
    }

    public void FetchPlayerData(string uid) => Run(FetchOnceLoaded(uid));

    /// <summary>
    /// The buttons compare by reference, so the character has to be the very object that its button
    /// was set up with. Two entries of the same name do not both light up.
    /// </summary>
    public void SetCharacterCard(CharacterInfo character, PlayerInfo player)
    {
        characterCard.SetupCard(character, player);
        foreach (var button in characterButtonsHolder.GetInChildren<CharacterButton>())
            button.selection.Active = button.character == character;
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    IEnumerable<Wait> FetchOnceLoaded(string uid)
    {
        while (!AssetsManager.Instance.allAssetsLoaded)
            yield return Wait.NextFrame;
        // A task from here on: a routine would stop with its screen, and leave the overlay up.
        Forget(Fetch(uid));
    }

    async Task Fetch(string uid)
    {
        Answer<PlayerProfileData> answer;
        // The hold ends with the request, even when that throws, so the overlay is let go before a
        // popup or the card opens.
        using (LoadingOverlay.Hold())
            answer = await apiHandler.GetPlayerInfo(uid, Timeout);
        playerProfileData = answer.Or(null);
        // The component may have been destroyed during the await. The reply is already stored, but
        // everything below touches the screen.
        if (IsDestroyed)
            return;
        // The service knowing of no such account is no failure of its own.
        if (answer is { Failure: ServiceFailure.Refused, Reply.Status: 404 })
            UIPopup.Instance.OpenPopup(
                $"No passenger has the number {uid}.\nPlease check the digits and try again."
            );
        else if (playerProfileData == null)
            UIPopup.Instance.OpenPopup("Something went wrong...\nPlease try again later!");
        else if (playerProfileData.Characters.Count == 0)
            UIPopup.Instance.OpenPopup("This account has no\ncharacters on display.");
        else
            Show(uid, playerProfileData);
    }

    void Show(string uid, PlayerProfileData profile)
    {
        // Without this, a second lookup would add its buttons to those of the account before.
        characterButtonsHolder.DestroyChildren();
        foreach (var character in profile.Characters)
            AddButton(character, profile.Player);
        characterCardPanel.Active = true;
        // Fetch has ruled out an empty list, so index 0 exists. The buttons are made before this
        // call because it also marks the selected one.
        SetCharacterCard(profile.Characters[0], profile.Player);
        MihomoUIDCache.AddCache(uid, profile.Player.Nickname);
        inputHandler.RefreshDropdown();
    }

    void AddButton(CharacterInfo character, PlayerInfo player)
    {
        var local = LocalMatch.CharacterFor(
            character,
            missWarning: $"Can't find character with name: {character.Name}, could be main character"
        );
        var entry = characterButtonsHolder.Add(characterButtonTemplate());
        entry.Setup(character, local);
        // The click holds on to this character and player, so it does not depend on what
        // playerProfileData has become since.
        entry.button.Clicked += () => SetCharacterCard(character, player);
    }
}
