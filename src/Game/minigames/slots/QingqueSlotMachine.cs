/*
 * Gives the host her lines and faces. The machine asks for small talk at intervals and for
 * reactions to a roll; React joins a line with a face, while Talk and ShowEmotion can be used
 * alone. A timer that runs every frame, and that talk of a roll sets back to zero, decides whether
 * small talk is let through.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Minigames;

public enum QingqueDialogue
{
    Normal,
    PlayerRoll,
    Happy,
    Surprised,
    Sad,
    Angry,
}

/// <summary>The slot machine's talking host.</summary>
public sealed class QingqueSlotMachine : Component
{
    public required Node chatBubble;
    public required Label dialogueText;
    public required Image qingqueImage;
    public required Sprite normalQingqueSprite;
    public required Sprite happyQingqueSprite;
    public required Sprite surprisedQingqueSprite;
    public required Sprite sadQingqueSprite;
    public required Sprite angryQingqueSprite;
    public required string[] normalDialogues;
    public required string[] playerRollDialogues;
    public required string[] happyDialogues;
    public required string[] surprisedDialogues;
    public required string[] sadDialogues;
    public required string[] angryDialogues;
    public float talkedAboutRollElapsed;

    /// <summary>Seconds without small talk after she has spoken of a roll.</summary>
    public float talkedAboutRollCooldown = 7;

    public void React(QingqueDialogue kind, EmotionType emotion)
    {
        Talk(kind);
        ShowEmotion(emotion);
    }

    public void Talk(QingqueDialogue kind)
    {
        // Talk of a roll is never held back, and it restarts the wait. Small talk 5 seconds after
        // it is dropped with the default cooldown; after 8 seconds it is shown.
        if (kind != QingqueDialogue.Normal)
            talkedAboutRollElapsed = 0;
        else if (talkedAboutRollElapsed <= talkedAboutRollCooldown)
            return;
        dialogueText.Text = GetDialogue(kind);
        // The last line's tween would close the bubble on this one.
        chatBubble.KillTweens();
        // Starting again from 0 lets a bubble caught half open pop up afresh. It opens in 0.2
        // seconds and starts to close 2 seconds after the call.
        chatBubble.Scaled(0).ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        chatBubble.ScaleTo(0, 0.2f).Eased(Ease.InBack).Delayed(2);
        // This shakes the host's own node. The bubble hangs elsewhere in the panel, so its scale
        // is left to the two tweens above.
        this.ShakeScale(0.4f, strength: 0.15f);
    }

    /// <summary>
    /// A kind without a case uses the normal lines, and a null pick becomes an empty line.
    /// </summary>
    public string GetDialogue(QingqueDialogue kind) =>
        Utils.GetRandomElement(
            kind switch
            {
                QingqueDialogue.PlayerRoll => playerRollDialogues,
                QingqueDialogue.Happy => happyDialogues,
                QingqueDialogue.Surprised => surprisedDialogues,
                QingqueDialogue.Sad => sadDialogues,
                QingqueDialogue.Angry => angryDialogues,
                _ => normalDialogues,
            }
        ) ?? "";

    public void ShowEmotion(EmotionType emotion)
    {
        // A null sound is a silent face, as for Normal and Angry. A null face marks an unknown
        // emotion, which is logged and leaves the present face alone.
        var (face, sound) = emotion switch
        {
            EmotionType.Normal => (normalQingqueSprite, null),
            EmotionType.Happy => (happyQingqueSprite, FMODEvents.Instance.qingqueLaugh),
            EmotionType.Sad => (sadQingqueSprite, FMODEvents.Instance.clownHorn),
            EmotionType.Angry => (angryQingqueSprite, null),
            EmotionType.Surprised => (surprisedQingqueSprite, FMODEvents.Instance.qingqueSurprised),
            _ => default((Sprite?, SoundEvent?)),
        };
        if (face == null)
            Log.Warn("Invalid emotion type for Qingque slot machine: " + emotion);
        else
            qingqueImage.Sprite = face;
        if (sound != null)
            AudioManager.Instance.PlayOneShot(sound);
    }

    // A face that is first made when it is pulled would leave her missing for a moment.
    protected override void OnCreate()
    {
        // The normal face is left out because it is the one on show from the start. The width is
        // that of the image in which the faces will appear.
        foreach (
            var face in (Sprite[])
                [happyQingqueSprite, surprisedQingqueSprite, sadQingqueSprite, angryQingqueSprite]
        )
            face.Prepare(qingqueImage.Node.Size.X);
    }

    protected override void OnFrame() => talkedAboutRollElapsed += Time.Delta;
}
