namespace ZestyRoamer;

/// <summary>Sits beside a button and shows one of two pictures; a click flips it.</summary>
public sealed class ToggleButton : Component
{
    public required Sprite spriteOn;
    public required Sprite spriteOff;
    public Sprite? spriteDefault;
    public bool isOn;

    Image buttonImage = null!;

    protected override void OnCreate() => buttonImage = Node.GetInChildren<Image>().First();

    protected override void OnFirstFrame()
    {
        buttonImage.Sprite = spriteDefault;
        Node.Get<Button>()!.Clicked += () => isOn = !isOn;
    }

    protected override void OnLateFrame() => buttonImage.Sprite = isOn ? spriteOn : spriteOff;
}
