namespace ZestyRoamer.Engine;

/// <summary>The behaviour of a button; its look is whatever sits on and below its node.</summary>
public class Button : Control
{
    /// <summary>Esc presses the topmost button that says so and can be reached.</summary>
    public bool AnswersEscape { get; set; }

    /// <summary>How often it has been clicked, so that a routine can wait for the next click.</summary>
    public int Clicks { get; private set; }

    public event Action? Clicked;
    public event Action? PointerDown;
    public event Action? PointerUp;

    public void RemoveClickListeners() => Clicked = null;

    protected internal override void OnPointerDown(Vector2 point) => PointerDown?.Invoke();

    protected internal override void OnPointerUp() => PointerUp?.Invoke();

    protected internal override void OnClick()
    {
        Clicks++;
        Clicked?.Invoke();
    }
}
