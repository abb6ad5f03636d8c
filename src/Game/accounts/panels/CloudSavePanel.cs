/*
 * Runs the cloud save dialog and the copying in both directions. Opening it fills the local column
 * at once and the cloud column when the read returns. Either copy button goes through Ask, which
 * stores the wanted transfer and shows the question; the confirm button then starts it. A finished
 * transfer refreshes the columns and raises Copied with the column that received the data, while a
 * failure opens a popup instead.
 */
using TapirFramework.Auth;
using ZestyRoamer.Store;

namespace ZestyRoamer.Accounts;

/// <summary>Sets the save on this computer beside the one in the cloud, and copies either over the other.</summary>
public sealed class CloudSavePanel : Component
{
    public required SaveColumn cloud;
    public required SaveColumn local;
    public required Node saveLoadPanel;
    public required Node confirmPanel;
    public required Label confirmMessage;
    public required Button confirmButton;
    public required Node loadingScreen;

    /// <summary>Shown while the cloud column is being read, and after that has failed.</summary>
    public required Node readingSign;
    public required Node unreadableSign;

    /// <summary>
    /// Set by Ask in the same step that shows the question, so it is not null when the confirm
    /// button can be clicked.
    /// </summary>
    Func<Task>? transfer;
    /// <summary>
    /// The newest cloud read, kept for comparison: if read A is still running when read B starts, A
    /// no longer matches and its answer is dropped.
    /// </summary>
    Task<GameData?>? latestRead;

    static DataPersistenceManager Saves => DataPersistenceManager.instance;

    /// <summary>A copy has arrived in that column.</summary>
    public event Action<SaveColumn>? Copied;

    public async Task OpenSavePanel()
    {
        saveLoadPanel.Active = true;
        // The record lags behind the wallet between saves.
        Saves.CollectState();
        // A guest's column is left blank, as null clears it.
        UpdateLocalDataUI(SupabaseManager.Instance.IsSingedIn() ? Saves.gameData : null);
        await ReadCloudColumn();
    }

    public void CloseSavePanel() => saveLoadPanel.Active = false;

    public void UpdateLocalDataUI(GameData? save) => local.Show(save);

    /// <summary>
    /// A null save means the read gave nothing: the numbers go blank and the unreadable sign
    /// appears.
    /// </summary>
    public void UpdateCloudDataUI(GameData? save)
    {
        cloud.Show(save);
        (readingSign.Active, unreadableSign.Active) = (false, save == null);
    }

    public void OpenConfirmSavePanel() =>
        Ask(
            "Are you sure you want to save your data to the cloud? Overwritten data cannot be recoverd!\n"
                + " Your current local data will not be affected.",
            SaveDataToCloud
        );

    public void OpenConfirmLoadPanel() =>
        Ask(
            "Are you sure you want to load your save data from the cloud? "
                + "This will overwrite your current local data and it cannot be recovered!",
            LoadDataFromCloud
        );

    public async Task SaveDataToCloud()
    {
        // Checked before the loading screen and the upload, so a save that is too large costs no
        // request.
        if (!Saves.FitsTheCloud())
        {
            UIPopup.Instance.OpenPopup(
                "This save is too large to keep in the cloud: it could never be loaded again.\n"
                    + "Nothing has been sent, and your local save is unchanged."
            );
            return;
        }
        loadingScreen.Active = true;
        var upload = await Saves.SaveToCloud();
        if (upload == CloudUpload.Saved)
        {
            // Reads the copy back instead of reusing the local numbers, so the column shows what
            // the cloud returns, or the unreadable sign if that fails.
            await ReadCloudColumn();
            Copied?.Invoke(cloud);
        }
        else if (upload == CloudUpload.StoreFull)
            UIPopup.Instance.OpenPopup(
                "Failed to save data to cloud: the cloud is full and takes no new saves for now.\n"
                    + "Your save on this computer and the one in the cloud are both unchanged."
            );
        else
            UIPopup.Instance.OpenPopup("Failed to save data to cloud");
        loadingScreen.Active = false;
    }

    public async Task LoadDataFromCloud()
    {
        loadingScreen.Active = true;
        var loaded = await Saves.LoadFromCloud();
        loadingScreen.Active = false;
        if (loaded == null)
        {
            UIPopup.Instance.OpenPopup("Failed to load data from cloud");
            return;
        }
        CreditManager.Instance.AddUserObtainedItems();
        // Both columns take the loaded save, since the two now agree and no second read is needed.
        UpdateLocalDataUI(loaded);
        UpdateCloudDataUI(loaded);
        Copied?.Invoke(local);
    }

    protected override void OnFirstFrame()
    {
        CloseSavePanel();
        loadingScreen.Active = false;
        confirmButton.Clicked += () =>
        {
            confirmPanel.Active = false;
            Forget(transfer!());
        };
    }

    void Ask(string question, Func<Task> onYes) =>
        (confirmPanel.Active, confirmMessage.Text, transfer) = (true, question, onYes);

    async Task ReadCloudColumn()
    {
        cloud.Show(null);
        (readingSign.Active, unreadableSign.Active) = (true, false);
        var read = latestRead = Saves.GetDataFromCloud();
        var stored = await read;
        // A slow answer must not replace the numbers of a save made since.
        if (read == latestRead && !IsDestroyed)
            UpdateCloudDataUI(stored);
    }
}
