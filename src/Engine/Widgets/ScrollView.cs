namespace ZestyRoamer.Engine;

/// <summary>A window onto larger content, moved by the wheel or by dragging.</summary>
public class ScrollView : Control
{
    const float UnitsPerNotch = 48;
    const float Friction = 8;

    readonly int along;
    float velocity;
    float grabbedAt;

    public ScrollView(INode content, Axis axis = Axis.Vertical)
    {
        along = (int)axis;
        Body = this.Clipped()
            .Node.Add(content.Anchored(axis == Axis.Vertical ? Anchor.Top : Anchor.Left))
            .Node;
    }

    /// <summary>What scrolls. Its size is the length of the list.</summary>
    public Node Body { get; }

    /// <summary>A bar anchored to the starting corner, which is sized and moved to show the place in the list.</summary>
    public Node? Scrollbar { get; set; }

    /// <summary>Units from the start of the content to the start of the view.</summary>
    public float Offset
    {
        get => Math.Min(field, MaxOffset);
        set => field = Math.Clamp(value, 0, MaxOffset);
    }

    public float MaxOffset => Math.Max(0, Body.Size[along] - Node.Size[along]);
    public bool CanScroll => IsUsable && MaxOffset > 0;

    protected internal override bool Drags => true;

    /// <summary>Goes to a place at once, and stays there.</summary>
    public void JumpTo(float offset) => (Offset, velocity) = (offset, 0);

    // A push that friction uses up in just that distance, so the wheel glides like a flick.
    internal void Wheel(float notches) => velocity -= CanScroll ? notches * UnitsPerNotch * Friction : 0;

    protected internal override void OnPointerDown(Vector2 point) =>
        (grabbedAt, velocity) = (Along(point) + Offset, 0);

    protected internal override void OnDrag(Vector2 point)
    {
        float before = Offset;
        Offset = grabbedAt - Along(point);
        if (Time.UnscaledDelta > 0)
            velocity = float.Lerp(velocity, (Offset - before) / Time.UnscaledDelta, 0.4f);
    }

    protected internal override void OnFrame()
    {
        if (IsPressed || velocity == 0)
            return;
        float kept = MathF.Exp(-Friction * Time.UnscaledDelta);
        Offset += velocity * (1 - kept) / Friction;
        velocity = Math.Abs(velocity) < 1 || Offset == 0 || Offset == MaxOffset ? 0 : velocity * kept;
    }

    protected internal override void Arrange()
    {
        Body.Position = along == 0 ? new Vector2(-Offset, 0) : new Vector2(0, Offset);
        if (Scrollbar == null)
            return;
        Scrollbar.Alpha = MaxOffset > 0 ? 1 : 0;
        float view = Node.Size[along];
        float share = view / (view + MaxOffset);
        Scrollbar.SizeDelta = Scrollbar.SizeDelta.WithElement(along, view * share);
        Scrollbar.Position = Scrollbar.Position.WithElement(along, Offset * share * (along == 0 ? 1 : -1));
    }

    float Along(Vector2 point) => along == 0 ? Node.FromCanvas(point).X : -Node.FromCanvas(point).Y;
}
