using TapirFramework.Auth;

namespace TapirFramework.Example;

/// <summary>A login panel, which closes when the player has signed in.</summary>
public class LoginPanelController : Component
{
    public virtual void OpenPanel() => Node.Active = true;

    public virtual void ClosePanel() => Node.Active = false;

    protected override void OnFirstFrame() => SessionListener.Instance.OnSignedIn += ClosePanel;

    protected override void OnDestroy() => SessionListener.Instance.OnSignedIn -= ClosePanel;
}
