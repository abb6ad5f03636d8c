/*
 * Fills the account number field from a dropdown whose options are a snapshot of MihomoUIDCache,
 * so a new entry shows once RefreshDropdown has run again.
 */
namespace ZestyRoamer.Profile;

/// <summary>The field for an account number, and the list of earlier ones that fills it.</summary>
public sealed class MihomoInputHandler : Component
{
    const string selectPreviousString = "Select previous UID...";
    const string clearAllString = "Clear all";

    public required TextField uidInputField;
    public required Dropdown uidDropdown;

    public string GetInputUID() => uidInputField.Text;

    public void RefreshDropdown() =>
        uidDropdown.SetOptions([
            selectPreviousString,
            .. MihomoUIDCache.GetCache().Select(entry => entry.ToString()),
            clearAllString,
        ]);

    public void DropDownValueChanged(int index)
    {
        // The choice is told by its text, not its index: "123 (Al)" puts "123" in the field,
        // "Clear all" empties the cache, and the prompt at the top leaves the field as it is.
        string option = uidDropdown.Options[index];
        if (option == clearAllString)
            ClearUIDCache();
        else if (option != selectPreviousString)
            uidInputField.Text = CachedUID.FromString(option).uid;
    }

    public void ClearUIDCache()
    {
        MihomoUIDCache.ClearCache();
        RefreshDropdown();
    }

    protected override void OnFirstFrame()
    {
        uidDropdown.ValueChanged += DropDownValueChanged;
        RefreshDropdown();
    }
}
