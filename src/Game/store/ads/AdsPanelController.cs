namespace ZestyRoamer.Store;

/// <summary>Holds the free-jade panel for the whole run.</summary>
public sealed class AdsPanelController : Component
{
    public required Node adsForFreeJadePanel;
    public required Button closeButton;

    public static AdsPanelController Instance => Singleton.Require<AdsPanelController>();

    public void ShowAdsPanel() => adsForFreeJadePanel.Active = true;

    public void HideAdsPanel() => adsForFreeJadePanel.Active = false;

    protected override void OnCreate() => Singleton.KeepForever(this);

    protected override void OnFirstFrame() => closeButton.Clicked += HideAdsPanel;
}

/// <summary>Makes the button on or below its node open the free-jade panel.</summary>
public sealed class OpenAdsButton : Component
{
    protected override void OnCreate() =>
        Node.GetInChildren<Button>().First().Clicked += AdsPanelController.Instance.ShowAdsPanel;
}
