namespace ZestyRoamer.Minigames;

/// <summary>Shows its frames in turn in the image beside it. It runs on real time, so a held game still flutters.</summary>
public sealed class Flipbook(Sprite[] frames, float framesPerSecond) : Component
{
    public float speed = 1;

    float position;

    protected override void OnLateFrame()
    {
        position = (position + speed * framesPerSecond * Time.UnscaledDelta) % frames.Length;
        Node.Get<Image>()!.Sprite = frames[(int)position];
    }
}
