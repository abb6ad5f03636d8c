namespace ZestyRoamer.Minigames;

/// <summary>How a picture that is drawn looking left is turned.</summary>
readonly record struct Facing(bool Mirrored, float Rotation = 0)
{
    /// <summary>Going up or down keeps the side that it last looked to.</summary>
    public Facing Toward(MoveDirection direction) =>
        direction switch
        {
            MoveDirection.Up => this with { Rotation = Mirrored ? 90 : -90 },
            MoveDirection.Down => this with { Rotation = Mirrored ? -90 : 90 },
            _ => new Facing(direction == MoveDirection.Right),
        };

    public void ApplyTo(Node picture) =>
        (picture.Flip, picture.Rotation) = (new Vector2(0, Mirrored ? 180 : 0), Rotation);
}
