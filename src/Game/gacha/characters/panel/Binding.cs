namespace ZestyRoamer.Gacha;

/// <summary>Keeps a piece of a layout in step with the rules' state, once they have had their frame.</summary>
sealed class Binding(Action refresh) : Component
{
    protected override void OnLateFrame() => refresh();
}
