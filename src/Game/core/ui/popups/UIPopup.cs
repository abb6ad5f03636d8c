namespace ZestyRoamer;

/// <summary>The game's one message box. A new request replaces the one on screen.</summary>
public sealed class UIPopup : Component
{
    public required Node comfirmPanel;
    public required Node backgroundDim;
    public required Label confirmText;
    public required Button confirmButton;
    public required Button cancelButton;

    Action? OnConfirmedAction;
    Action? OnCanceledAction;

    public static UIPopup Instance => Singleton.Require<UIPopup>();

    /// <param name="withTags">Only for the game's own texts.</param>
    public void OpenPopup(
        string confirmText,
        Action? confirmAction = null,
        Action? cancelAction = null,
        bool showConfirmButton = true,
        bool showCancelButton = false,
        bool withTags = false
    )
    {
        (OnConfirmedAction, OnCanceledAction) = (confirmAction, cancelAction);
        (this.confirmText.Text, this.confirmText.Rich) = (confirmText, withTags);
        confirmButton.Node.Active = showConfirmButton;
        cancelButton.Node.Active = showCancelButton;
        // Esc dismisses a notice, but must never say yes to a question.
        confirmButton.AnswersEscape = !showCancelButton;
        Show();
    }

    public void Show() => comfirmPanel.Active = backgroundDim.Active = true;

    public void Hide() => comfirmPanel.Active = backgroundDim.Active = false;

    public void Confirm()
    {
        OnConfirmedAction?.Invoke();
        Hide();
    }

    public void Cancel()
    {
        OnCanceledAction?.Invoke();
        Hide();
    }

    protected override void OnCreate()
    {
        if (!Singleton.KeepForever(this))
            return;
        confirmButton.Clicked += Confirm;
        cancelButton.Clicked += Cancel;
    }
}
