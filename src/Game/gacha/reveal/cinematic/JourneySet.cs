/*
 * Moves the actors of the journey through its steps, each a method that starts tweens and returns
 * at once, so the caller does the waiting. Cinematic calls Rewind first, then DropTicket,
 * CatchTicket, PullIn, Board and PullOut, and after that either RunOn or ApproachLoop and Loop.
 * The steps share the train's Distance and the mascot, which Board hands from the set to the
 * engine.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The cinematic's first set: the halt, the line that climbs from it, and the loop around the moon.</summary>
public sealed class JourneySet : Component
{
    public static readonly Vector2 CloseUp = new(110, -62);
    public static readonly Vector2 WholeHalt = new(0, -6);

    static readonly Vector2 OnPlatform = new(110, -136);
    /// <summary>
    /// Measured from the engine's origin, unlike OnPlatform, which is in the set's units.
    /// </summary>
    static readonly Vector2 OnRoof = new(-41, 126);

    public required NightTrain train;
    public required Mascot pompom;
    public required Node ticket;
    public required ParticleEmitter ticketSparks;
    public required ParticleEmitter goldDust;
    public required ParticleEmitter[] fireworks;
    public required Node moon;
    public required Node goldenLight;

    /// <summary>Distances along the railway.</summary>
    public required float haltAt;
    public required float loopAt;
    public required float loopLength;

    public void Rewind()
    {
        // Tweens still running would overwrite the values reset below.
        foreach (var actor in new INode[] { train, pompom, ticket, moon, goldenLight })
            actor.KillTweens();
        // With haltAt at 1130 the engine starts at 330 and the last car at 44, still on the line;
        // below 0, Place would pile the cars up at its start.
        train.Distance = haltAt - 800;
        // Board may have left the mascot on the engine, in mid-turn, so it returns to the set
        // upright.
        Node.Add(pompom.Rotated(0)).Node.Position = OnPlatform;
        pompom.State = MascotState.Standing;
        ticket.Active = goldDust.IsEmitting = false;
        goldenLight.Alpha = 0;
        moon.Scaled(0.8f);
    }

    public void DropTicket(float seconds)
    {
        pompom.State = MascotState.Dozing;
        ticket.Active = true;
        ticket
            .Animate(
                seconds,
                t =>
                {
                    // The swing dies out as t nears 1: halfway, sway is about -0.38, which puts
                    // the ticket 26 to the left and tilts it by -19 degrees.
                    float sway = MathF.Sin(t * 8) * (1 - t);
                    ticket.Position = OnPlatform + new Vector2(70 * sway, 104 + 90 * (1 - t));
                    ticket.Rotation = 50 * sway;
                }
            )
            .Eased(Ease.Linear);
    }

    public void CatchTicket()
    {
        ticket.Active = false;
        ticketSparks.Node.Position = ticket.Position;
        ticketSparks.Play();
        pompom.State = MascotState.Cheering;
        pompom.MoveYTo(OnPlatform.Y + 24, 0.16f).Yoyo(2);
    }

    public void PullIn(float seconds) => train.DriveTo(haltAt, seconds, Ease.OutCubic);

    /// <summary>Biscuit somersaults onto the cab.</summary>
    public void Board(float seconds)
    {
        // Converted before the change of parent, so that the mascot does not jump. From then on it
        // rides along with the engine.
        var from = train.Locomotive.FromCanvas(pompom.Node.CanvasPosition);
        train.Locomotive.Add(pompom).Node.Position = from;
        pompom
            .Animate(
                seconds,
                t =>
                {
                    // The added height is 0 at both ends and peaks at 75 halfway.
                    pompom.Node.Position = Vector2.Lerp(from, OnRoof, t) + new Vector2(0, 300 * t * (1 - t));
                    pompom.Node.Rotation = 360 * t;
                }
            )
            .Eased(Ease.Linear);
    }

    /// <summary>
    /// InQuad ends at twice its average speed: 880 units in three beats finish near 1095 a second,
    /// which RunOn's 1100 continues smoothly.
    /// </summary>
    public void PullOut(float seconds) => train.DriveTo(haltAt + 880, seconds, Ease.InQuad);

    public void RunOn(float seconds) => train.DriveTo(train.Distance + 1100 * seconds, seconds, Ease.Linear);

    public void ApproachLoop(float seconds)
    {
        goldDust.IsEmitting = true;
        train.DriveTo(loopAt, seconds, Ease.Linear);
    }

    public void Loop(float seconds)
    {
        // The extra 420 brings the last car, 286 behind the engine, out of the loop too.
        train.DriveTo(loopAt + loopLength + 420, seconds, Ease.Linear);
        goldenLight.FadeTo(1, seconds / 4);
        moon.ScaleTo(1, seconds / 4).Eased(Ease.OutBack);
    }
}
