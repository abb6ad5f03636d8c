namespace ZestyRoamer.Platform;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

public enum PrivacyOptionsRequirement
{
    Unknown,
    NotRequired,
    Required,
}

/// <summary>
/// The player's answer to whether ads may be shown: asked once, kept, and open to change. The game draws the form.
/// Completions come in a later frame, with an error's message or null.
/// </summary>
public sealed class AdConsent
{
    public const string PreferenceKey = "AdConsent";

    Action<string?>? onDismissed;
    bool isUpToDate;

    public bool CanRequestAds => Prefs.GetInt(PreferenceKey) == 1;

    /// <summary>The player's answer so far: whether they allow ads, or null before they have answered.</summary>
    public bool? Choice => Prefs.Has(PreferenceKey) ? CanRequestAds : null;
    public bool IsFormOpen => onDismissed != null;

    public ConsentStatus Status =>
        Prefs.Has(PreferenceKey) ? ConsentStatus.Obtained
        : isUpToDate ? ConsentStatus.Required
        : ConsentStatus.Unknown;

    /// <summary>Every player may change their mind, wherever they live.</summary>
    public PrivacyOptionsRequirement PrivacyOptions =>
        isUpToDate ? PrivacyOptionsRequirement.Required : PrivacyOptionsRequirement.Unknown;

    public void Update(Action<string?> done) =>
        App.Current.Post(() =>
        {
            isUpToDate = true;
            done(null);
        });

    public void LoadAndShowFormIfRequired(Action<string?> dismissed)
    {
        if (Status == ConsentStatus.Required)
            ShowForm(dismissed);
        else
            App.Current.Post(() => dismissed(null));
    }

    public void ShowForm(Action<string?> dismissed)
    {
        if (IsFormOpen)
            App.Current.Post(() => dismissed("The form is already open."));
        else
            onDismissed = dismissed;
    }

    /// <summary>The form's two buttons.</summary>
    public void Answer(bool allowAds)
    {
        Prefs.SetInt(PreferenceKey, allowAds ? 1 : 0);
        Interlocked.Exchange(ref onDismissed, null)?.Invoke(null);
    }

    /// <summary>Closes the form on the answer the player gave before; a first answer cannot be put off.</summary>
    public void KeepChoice()
    {
        if (Choice != null)
            Interlocked.Exchange(ref onDismissed, null)?.Invoke(null);
    }

    public void Reset() => Prefs.Delete(PreferenceKey);
}
