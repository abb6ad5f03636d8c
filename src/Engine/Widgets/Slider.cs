namespace ZestyRoamer.Engine;

/// <summary>A value picked by dragging along the node's width.</summary>
public sealed class Slider : Control
{
    public required Box Fill { get; init; }
    public required Node Handle { get; init; }
    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            float allowed = Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));
            if (allowed == field)
                return;
            field = allowed;
            Changed?.Invoke(allowed);
        }
    }

    protected internal override bool Drags => true;

    public event Action<float>? Changed;

    protected internal override void OnDrag(Vector2 point) =>
        Value = float.Lerp(Min, Max, (Node.FromCanvas(point).X - Node.Rect.Min.X) / Node.Size.X);

    protected internal override void Arrange()
    {
        Fill.FillAmount = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Handle.X = (Fill.FillAmount - 0.5f) * Node.Size.X;
    }
}
