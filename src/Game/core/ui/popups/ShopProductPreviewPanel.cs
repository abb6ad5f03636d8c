/*
 * Fills and opens one panel for two uses: a list of costumes just received, or a single icon with
 * a description. Both setups go through Present, which clears the old cells, opens the panel and
 * sets the text, and then add their own cells. Close only hides the panel, so its cells remain
 * until the next Present.
 */
namespace ZestyRoamer;

/// <summary>The popup that shows what an item is, or what the player has just been given.</summary>
public sealed class ShopProductPreviewPanel : Component
{
    public required Label previewText;
    public required Node productsPreviewHolder;
    public required Func<Image> iconCellTemplate;
    public required Func<Node> costumeCellTemplate;
    public required Sprite emptySprite;
    public required Node previewPanel;
    public required ParticleEmitter sparkles;

    /// <summary>Null in a scene that shows no rewards.</summary>
    public static ShopProductPreviewPanel? Instance => Singleton.Find<ShopProductPreviewPanel>();

    public void SetupRewards(
        string description,
        IEnumerable<CharacterClothing>? costumes,
        float fontSize,
        bool playPurchaseCompleteAudio
    )
    {
        Present(description, fontSize);
        if (playPurchaseCompleteAudio)
        {
            // Present has already opened the panel that holds the sparkles when they start to
            // play.
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
            sparkles.Play();
        }
        // Null costumes leave a popup with text alone.
        foreach (var costume in costumes ?? [])
            productsPreviewHolder
                .Add(costumeCellTemplate())
                .GetInChildren<CostumeUI>()
                .First()
                .Setup(costume);
    }

    public void SetupDescription(string description, Sprite? icon, float fontSize)
    {
        Present(description, fontSize);
        // An item without an icon gets the fallback sprite, so the cell is not blank.
        productsPreviewHolder.Add(iconCellTemplate()).Sprite = icon ?? emptySprite;
    }

    public void Open() => previewPanel.Active = true;

    public void Close() => previewPanel.Active = false;

    public void DestroyPlaceHolders() => productsPreviewHolder.DestroyChildren();

    protected override void OnCreate() => Singleton.KeepFirst(this);

    void Present(string description, float fontSize)
    {
        // Must run before the callers add cells, or those of the last popup would stay beside the
        // new ones.
        DestroyPlaceHolders();
        Open();
        (previewText.Text, previewText.FontSize) = (description, fontSize);
    }
}
