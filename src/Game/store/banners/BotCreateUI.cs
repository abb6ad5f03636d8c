/*
 * Runs the banner creator from opening to the service's answer. Open takes the character from the
 * first banner on offer and tells the poster through Opened; the other half of the class then
 * fills the preview sprite, the encoded sheet and the framing. The confirm button leads through
 * AskToCreate and CreateBot, which both consult Refusal, to Upload and at last OnUploadAnswered. A
 * set preview sprite is the sign that the sheet and framing are there too, so the three must be
 * filled together.
 */
using TapirFramework.Auth;
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Store;

/// <summary>The banner creator. This half opens it and sends the banner off; the picture is next door.</summary>
public sealed partial class BotCreateUI : Component
{
    const float FadeTime = 0.3f;
    const float ComplaintDelay = 0.2f;

    public required Node canvasGroup;
    public required Button openButton;
    public required Button closeButton;
    public required Button confirmCreateBotButton;
    public required Label CharacterNameTMP;
    public required TextField BannerName;

    /// <summary>
    /// Set by Open and kept until the next opening; the upload and the analytics event both read
    /// it.
    /// </summary>
    string characterID = "";

    /// <summary>With the banner whose five-star the new one is for.</summary>
    public event Action<BannerData>? Opened;
    public event Action? Created;

    public void Open()
    {
        // Only the first banner is tested. With no manager, an empty list, a first banner of
        // another warp type or one without a five-star, nothing opens, even if a later banner
        // would match.
        if (
            GachaManager.Instance?.ListVariantBanners
            is not [{ warpType: WarpType.CharacterWarp, rateUpFiveStar: { } character } banner, ..]
        )
            return;
        CharacterNameTMP.Text = "Your Character Name: " + character.itemName;
        characterID = character.itemID;
        canvasGroup.FadeInAndWake(FadeTime);
        // Raised last, when the character is set. Handlers may rely on the banner having a
        // rateUpFiveStar, as the pattern above has checked it.
        Opened?.Invoke(banner);
    }

    public void Hide()
    {
        // Input goes off at once and not at the end of the fade, so a picture picked after the
        // player has left is dropped by OnPicked.
        canvasGroup.FadeOutAndSleep(FadeTime);
        ResetUI();
    }

    public void ResetUI()
    {
        // Clearing the sprite is enough to block sending. The encoded sheet and the framing keep
        // their old values, but validation refuses before Upload can read them.
        botSplashArtImage.Sprite = null;
        BannerName.Text = "";
        PreviewChanged?.Invoke(null);
    }

    public (bool IsValid, string Message) ValidateBotCreationInput()
    {
        // The name is checked first, so with both missing the player hears about the name. A name
        // of spaces alone counts as empty.
        if (string.IsNullOrWhiteSpace(BannerName.Text))
        {
            Log.Error("Character name cannot be empty");
            return (false, "Your character's name cannot by empty");
        }
        if (botSplashArtImage.Sprite == null)
        {
            Log.Error("Character avatar cannot be empty");
            return (false, "Your character's avatar cannot by empty");
        }
        return (true, "Character creation success!");
    }

    public void CreateBot()
    {
        // Checked again although AskToCreate has done so, because the session may have ended while
        // the question was open.
        if (Refusal() is { } complaint)
            PopUP(complaint, ComplaintDelay);
        else
            Upload();
    }

    /// <summary>What stands in the way of sending the banner, if anything.</summary>
    string? Refusal() =>
        ValidateBotCreationInput() is (false, var complaint) ? complaint
        : !SupabaseManager.Instance.IsSingedIn() ? "You need to be signed in to create a bot"
        : null;

    // Asking "Are you sure?" about a banner that cannot be sent would only lead to a complaint.
    void AskToCreate()
    {
        if (Refusal() is { } complaint)
            UIPopup.Instance.OpenPopup(complaint);
        else
            UIPopup.Instance.OpenPopup(
                "Are you sure you want to create this banner?",
                CreateBot,
                showCancelButton: true
            );
    }

    /// <summary>The delay lets the question that led here close first; it would take the message with it.</summary>
    public void PopUP(string message, float delay) =>
        this.After(delay, () => UIPopup.Instance.OpenPopup(message));

    protected override void OnFirstFrame()
    {
        openButton.Clicked += Open;
        closeButton.Clicked += Hide;
        uploadSplashArtButton.Clicked += UploadAvatar;
        imageUploader.Unreadable += OnUnreadable;
        confirmCreateBotButton.Clicked += AskToCreate;
    }

    void Upload()
    {
        Log.Info("Creating bot with ID: " + characterID);
        Log.Info("Creating bot with name: " + BannerName.Text);
        // The framing cannot be null here, since Refusal lets nothing through without a preview
        // sprite and ExtractAvatarData sets both. Only the face's pivot is sent, as the splash
        // art's framing is already drawn into the sheet.
        Run(
            CreateBannerApiHandler.UploadBanner(
                base64String,
                characterID,
                BannerName.Text,
                avatarConfiguration!.avatarPivot,
                SupabaseManager.Instance.GetAccessToken(),
                OnUploadAnswered
            )
        );
    }

    void OnUploadAnswered(string response)
    {
        Log.Info("Banner upload response: " + response);
        // UploadBanner puts "Error: " before a failed call's message, and a reply of the service
        // holding that word is treated alike. The studio then stays open with name and picture
        // kept, so the player can try again.
        if (response.Contains("Error"))
        {
            UIPopup.Instance.OpenPopup(response);
            return;
        }
        Device.Analytics.LogAppEvent(
            "variant_banner_created",
            1,
            characterID,
            "Player created a banner for character " + characterID
        );
        Hide();
        UIPopup.Instance.OpenPopup("Your banner was created successfully");
        Created?.Invoke();
    }
}
