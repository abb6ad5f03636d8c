namespace ZestyRoamer;

/// <summary>Shows a button's hover, press and disabled states on its face, leaving the button's own node to the rules.</summary>
sealed class ButtonFeedback(Button button, Node face) : Component
{
    const float Quickness = 22;

    // The same few units of swell suit a small icon and a large card.
    readonly float swell = Math.Min(0.09f, 5 / Math.Max(face.Size.X, face.Size.Y));

    protected override void OnLateFrame()
    {
        float scale =
            button.IsPressed ? 1 - swell
            : button.IsHovered ? 1 + swell
            : 1;
        float eased = float.Lerp(scale, face.Scale.X, MathF.Exp(-Quickness * Time.UnscaledDelta));
        face.Scale = new Vector2(Math.Abs(eased - scale) < 0.002f ? scale : eased);
        face.Alpha = button.Interactable ? 1 : 0.45f;
    }
}
