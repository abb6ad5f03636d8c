namespace ZestyRoamer.Engine;

/// <summary>A component that the pointer works. What lands on its node, or on a solid one below it, comes here.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;
    public bool IsUsable => Interactable && IsRunning && Node.IsInteractable;
    public bool IsHovered => IsUsable && Input.Router.Hovered == this;
    public bool IsPressed => IsUsable && Input.Router.Pressed == this;

    /// <summary>A control that drags keeps the pointer; any other gives it up to a list that it sits in.</summary>
    protected internal virtual bool Drags => false;

    protected override void OnCreate() => Node.IsSolid = true;

    protected internal virtual void OnPointerDown(Vector2 point) { }

    protected internal virtual void OnDrag(Vector2 point) { }

    protected internal virtual void OnPointerUp() { }

    /// <summary>Pressed and released on this control.</summary>
    protected internal virtual void OnClick() { }
}
