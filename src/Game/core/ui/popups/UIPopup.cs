namespace ZestyRoamer;

/// <summary>The game's one message box. A message that comes while another shows waits for it to close.</summary>
public sealed class UIPopup : Component
{
    public required Node comfirmPanel;
    public required Node backgroundDim;
    public required Label confirmText;
    public required Button confirmButton;
    public required Button cancelButton;

    Action? OnConfirmedAction;
    Action? OnCanceledAction;
    readonly Queue<Message> waiting = [];

    public static UIPopup Instance => Singleton.Require<UIPopup>();

    public bool IsShown => comfirmPanel.Active;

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
        var message = new Message(
            confirmText,
            confirmAction,
            cancelAction,
            showConfirmButton,
            showCancelButton,
            withTags
        );
        if (IsShown)
            waiting.Enqueue(message);
        else
            Present(message);
    }

    public void Show() => comfirmPanel.Active = backgroundDim.Active = true;

    /// <summary>Closes the message on screen; the next one waiting, if any, takes its place.</summary>
    public void Hide()
    {
        comfirmPanel.Active = backgroundDim.Active = false;
        if (waiting.TryDequeue(out var next))
            Present(next);
    }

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

    void Present(Message message)
    {
        (OnConfirmedAction, OnCanceledAction) = (message.Confirm, message.Cancel);
        (confirmText.Text, confirmText.Rich) = (message.Text, message.WithTags);
        confirmButton.Node.Active = message.ShowsConfirm;
        cancelButton.Node.Active = message.ShowsCancel;
        // Esc dismisses a notice, but must never say yes to a question.
        confirmButton.AnswersEscape = !message.ShowsCancel;
        Show();
    }

    sealed record Message(
        string Text,
        Action? Confirm,
        Action? Cancel,
        bool ShowsConfirm,
        bool ShowsCancel,
        bool WithTags
    );
}
