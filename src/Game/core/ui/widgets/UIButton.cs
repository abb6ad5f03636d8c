namespace ZestyRoamer;

/// <summary>Sits beside a button, gives it its sound and its squash, and lets game code poll it like a key.</summary>
public sealed class UIButton : Component
{
    public float maxPressTime = 2;
    public bool playAudio = true;
    public bool playAnimation;
    public float currentPressTime;

    public bool ButtonPressed { get; set; }

    /// <summary>True in the first frame of a press.</summary>
    public bool ButtonDown { get; private set; }

    /// <summary>True in the first frame after a release.</summary>
    public bool ButtonUp { get; private set; }

    public void PlaySound()
    {
        if (playAudio)
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.buttonPressed);
    }

    protected override void OnCreate()
    {
        var button = Node.Get<Button>()!;
        button.Clicked += PlaySound;
        button.PointerDown += Press;
        button.PointerUp += Release;
    }

    protected override void OnFrame()
    {
        if (ButtonPressed)
        {
            ButtonDown = currentPressTime == 0;
            // Real time: with the game paused the press would otherwise stay in its first frame for ever.
            currentPressTime = Math.Min(currentPressTime + Time.UnscaledDelta, maxPressTime);
        }
        else
        {
            ButtonUp = currentPressTime > 0;
            currentPressTime = 0;
        }
    }

    void Press()
    {
        (ButtonPressed, ButtonUp) = (true, false);
        if (playAnimation)
            this.ScaleTo(0.85f, 0.05f).Unscaled();
    }

    void Release()
    {
        ButtonPressed = ButtonDown = false;
        if (playAnimation)
            this.ScaleTo(1, 0.15f).Eased(Ease.OutBack).Unscaled();
    }
}
