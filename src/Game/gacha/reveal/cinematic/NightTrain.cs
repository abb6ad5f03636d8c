namespace ZestyRoamer.Gacha;

/// <summary>Keeps the cars on the railway, one behind the other, with their wheels turning.</summary>
public sealed class NightTrain : Component
{
    const float CarSpacing = 143;
    const float DegreesPerUnit = 1.6f;

    public required Railway railway;

    /// <summary>The engine first.</summary>
    public required Node[] cars;
    public required Node[] wheels;

    /// <summary>Emitters that go along with a point of the engine, and leave their particles behind.</summary>
    public required (Node Emitter, Vector2 OnEngine)[] trails;

    /// <summary>How far along the railway the engine is.</summary>
    public float Distance { get; set; }
    public Node Locomotive => cars[0];

    public Tween DriveTo(float distance, float seconds, Ease ease) =>
        this.TweenTo(distance, seconds, _ => Distance, (_, value) => Distance = value).Eased(ease);

    protected override void OnLateFrame()
    {
        for (int i = 0; i < cars.Length; i++)
            railway.Place(cars[i], Distance - i * CarSpacing);
        foreach (var wheel in wheels)
            wheel.Rotation = -Distance * DegreesPerUnit;
        foreach (var (emitter, onEngine) in trails)
            emitter.CanvasPosition = Locomotive.ToCanvas(onEngine);
    }
}
