/*
 * Builds the flight's physics world, seen through a camera that FlappyView adjusts each frame. The
 * flyer keeps its horizontal place while walls and cloud bands move left past it. Each band
 * scrolls at a share of the wall speed, and the shares grow from far to near to give depth. The
 * flyer and the bands subscribe to the manager's events, so the manager must exist before Build is
 * called.
 */
namespace ZestyRoamer.Minigames;

/// <summary>What the camera sees: the flyer and the walls, between layers of cloud that pass at their own speeds.</summary>
static class FlappyWorldLayout
{
    const float FlyerX = 1.9f;
    const float Width = 16;

    public static Camera Build(FlappyGameManager game, FlappyCourse course)
    {
        var camera = new Camera(FlappyView.HalfHeight);
        // Each look becomes a factory rather than a finished wall, since the spawner picks one and
        // makes walls from it as needed. Its starting x of 0 is replaced by FlappyView, which
        // keeps it beyond the right edge.
        var spawner = new FlappyWallSpawner
        {
            wallTemplates = [.. course.walls.Select(look => (Func<FlappyWall>)(() => Wall(course, look)))],
            timeMin = course.timeMin,
            timeMax = course.timeMax,
        };
        // The ceiling is solid and has no wall tag, so it only stops the flyer; its lower edge
        // lies at 2, the top of the view. The floor is an Obstacle, so touching it ends the run.
        camera
            .World.Having(new PhysicsWorld { Gravity = new Vector2(0, -course.gravity) })
            .With(
                Band("flappy/clouds#far", y: -0.74f, pace: 0.1f),
                Band("flappy/viaduct", y: -1.05f, pace: 0.25f),
                Band("flappy/clouds#middle", y: -1.45f, pace: 0.5f),
                new Node("Walls").With(spawner.At(0, -0.25f)),
                Flyer(game, course).At(FlyerX, 0.1f),
                Band("flappy/clouds#near", y: -1.9f, pace: 1.15f),
                new BoxCollider(4, 1) { Friction = 0 }
                    .Named("Ceiling")
                    .At(FlyerX, FlappyView.HalfHeight + 0.5f),
                Obstacle(4, 1).Named("Cloud floor").At(FlyerX, -FlappyView.HalfHeight - 0.45f)
            );
        return camera.Having(new FlappyView(camera, spawner.Node));

        // The drawings are 400×150, and repeat sideways.
        TiledImage Band(string picture, float y, float pace)
        {
            var tile = new Vector2(4, 1.5f);
            // Scroll is counted in tiles, hence the division by the tile width of 4. With a wall
            // speed of 2, a pace of 0.5 gives 0.25 tiles, or one world unit, a second.
            var scroll = new ScrollingBackground { x = pace * course.wallSpeed / tile.X };
            // Crashed is raised once a run, so the band drops to a tenth of its speed and stays
            // there.
            game.Crashed += () => scroll.x *= 0.1f;
            return new TiledImage(Art(picture), tile).Sized(Width, tile.Y).At(Width / 2, y).Having(scroll);
        }
    }

    static FlappyPlayerController Flyer(FlappyGameManager game, FlappyCourse course)
    {
        var flying = Ui.Picture(Art("flappy/balloon#flying"), 0.72f, 0.9f);
        var burst = Ui.Picture(Art("flappy/balloon#burst"), 0.72f, 0.9f).Hidden();
        // Ballast sits inside the Tilt node and turns against it, so the two rotations need
        // separate nodes.
        var craft = new Ballast().With(flying, burst);
        var flyer = new FlappyPlayerController
        {
            jumpForce = course.jumpForce,
            rotateSpeed = course.rotateSpeed,
            sprite = new Node("Tilt").With(craft),
        };
        var steam = Puffs("shell/puff", count: 4, direction: (180, 235)).At(-0.1f, -0.3f);
        var stars = Puffs("ui/star", count: 12, direction: (0, 360));

        flyer.Jumped += () =>
        {
            steam.Play();
            // The squash is applied to the craft and not to the flyer's own node, which carries
            // the collider.
            craft.Node.Scale = new Vector2(0.9f, 1.1f);
            craft.ScaleTo(1, 0.2f);
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.fruitDrop);
        };
        game.Crashed += () =>
        {
            stars.Play();
            (flying.Node.Active, burst.Node.Active) = (false, true);
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.pop);
        };
        return flyer
            .Tagged(FlappyPlayerController.Tag)
            .Having(new RigidBody())
            .Having(new CircleCollider(0.34f) { Friction = 0 })
            .With(steam, flyer.sprite, stars);
    }

    static ParticleEmitter Puffs(string picture, int count, (float, float) direction) =>
        new(
            new ParticleStyle(Art(picture))
            {
                Burst = count,
                Direction = direction,
                Speed = (0.9f, 2),
                Size = (0.12f, 0.24f),
                Lifetime = (0.4f, 0.7f),
                Spin = (-120, 120),
            }
        );

    static FlappyWall Wall(FlappyCourse course, WallLook look)
    {
        // Half the gap plus half the obstacle's height of 3 puts the inner edge on the gap: a gap
        // of 1.2 gives 2.1, and 2.1 less 1.5 is 0.6.
        float reach = course.gapHeight / 2 + 1.5f;
        return new FlappyWall { moveSpeed = course.wallSpeed }.With(
            Obstacle(0.56f, 3).At(0, reach).With(Ui.Picture(look.above, 1, 3)),
            Obstacle(0.56f, 3).At(0, -reach).With(Ui.Picture(look.below, 1, 3)),
            // Far enough behind the obstacles that only a flyer that is nearly through scores.
            new BoxCollider(0.1f, 6) { IsTrigger = true }
                .At(0.6f, 0)
                .Having(new FlappyScoreTrigger())
        );
    }

    /// <summary>
    /// The tag is what FlappyWall and the flyer look for, and being a trigger it reports a touch
    /// without blocking.
    /// </summary>
    static BoxCollider Obstacle(float width, float height) =>
        new BoxCollider(width, height) { IsTrigger = true }.Tagged(FlappyWall.Tag);
}
