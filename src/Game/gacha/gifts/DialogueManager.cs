/*
 * Shows a line of speech while squeezing the costume panel, and undoes both once the delay has run
 * out. SetDialogue opens the box, restarts the clock and raises Spoke; OnFrame counts up and
 * closes. Opening and closing both go through Set, so the alpha and the panel's height change
 * together.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The speech box. The costume panel gives way to it, and it closes by itself.</summary>
public sealed class DialogueManager : Component
{
    const float SqueezedPanelY = -170;

    public required Label dialogueText;
    public required Node dialogueBox;
    public required Node costumePanelRect;
    public float dialogueCloseDelay = 3;

    float setDialogueElapsed;
    float normalTopicPanelY;

    public static DialogueManager? Instance => Singleton.Find<DialogueManager>();

    public event Action? Spoke;

    public void SetDialogue(string text)
    {
        OpenDialogueBox();
        setDialogueElapsed = 0;
        dialogueText.Text = text;
        Spoke?.Invoke();
    }

    public void OpenDialogueBox() => Set(alpha: 1, SqueezedPanelY);

    public void CloseDialogueBox() => Set(alpha: 0, normalTopicPanelY);

    protected override void OnCreate() => Singleton.TakeOver(this);

    /// <summary>
    /// Read once, before the first squeeze, since this is the height that closing restores.
    /// </summary>
    protected override void OnFirstFrame() => normalTopicPanelY = costumePanelRect.SizeDelta.Y;

    protected override void OnFrame()
    {
        setDialogueElapsed += Time.Delta;
        if (setDialogueElapsed < dialogueCloseDelay)
            return;
        // The clock runs on while the box is closed, so closing repeats with the same values.
        setDialogueElapsed = 0;
        CloseDialogueBox();
    }

    void Set(float alpha, float panelY)
    {
        dialogueBox.Alpha = alpha;
        costumePanelRect.SizeDelta = costumePanelRect.SizeDelta with { Y = panelY };
    }
}
