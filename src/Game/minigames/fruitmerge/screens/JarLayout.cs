/*
 * Builds the camera and the physical world of the jar, and the recipes for its fruits. Build loads
 * the tiers, turns each into a loose and a held template for FruitSelector, and puts walls, zones,
 * drawings, hand and manager into one PhysicsWorld. Fruit makes the parts both kinds share, and
 * LooseFruit adds those that react to landing and overflow. One MergeEffects serves both kinds, so
 * it is made first.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The world of the fruit jar: the glass, its walls and zones, the hand and the fruits. All in world units.</summary>
public static class JarLayout
{
    public const float HalfWidth = 2.8f;
    public const float Floor = -4.3f;
    /// <summary>
    /// Bottom of the warning zone, which reaches up to Ceiling, where the hard zone begins.
    /// </summary>
    public const float Line = 2.2f;
    public const float Ceiling = 4.5f;

    const float Grip = 3.95f;
    const int FruitLayer = 1;

    // Drawings are made in the canvas's units, of which the camera shows 45 for one of the world's.
    const float Unit = 1 / 45f;

    public static Camera Build(SuikaGameManager manager, SuikaSkinPack skin)
    {
        var effects = Effects();
        // Sorted because other code uses a fruit's index as its place in these arrays, as in
        // fruits[tier].
        var tiers = Content.LoadAll<FruitTier>("fruit-tiers").OrderBy(tier => tier.fruitIndex).ToList();
        var selector = new FruitSelector
        {
            skinPack = skin,
            fruits = [.. tiers.Select(tier => new FruitTemplate(tier, () => LooseFruit(tier, effects)))],
            noPhysicsFruits =
            [
                .. tiers.Select(tier => new FruitTemplate(tier, () => Fruit(tier, effects, held: true))),
            ],
        };
        // Used three times: to time overflowing fruits, to give the hand its range and to drive
        // the overflow warning.
        var warningZone = Zone(SuikaGameOverTrigger.WarningZone, Line, Ceiling);

        var camera = new Camera();
        // Order sets what covers what: dropped and merged fruits join the manager's node, so they
        // show in front of the jar's back and behind its glare and rim. The left wall is 4 wide
        // and centred at -4.8, so its inner face is at -2.8; the floor's top is likewise at -4.3.
        camera
            .World.Having(new PhysicsWorld { Gravity = new Vector2(0, -17) })
            .With(
                selector,
                // Thick, and far taller than the glass, so that nothing is squeezed through or over them.
                new BoxCollider(4, 30) { Friction = 0.1f }
                    .Named("Left wall")
                    .At(-HalfWidth - 2, 0),
                new BoxCollider(4, 30) { Friction = 0.1f }
                    .Named("Right wall")
                    .At(HalfWidth + 2, 0),
                new BoxCollider(14, 4).Named("Floor").At(0, Floor - 2),
                warningZone,
                Zone(SuikaGameOverTrigger.HardZone, Ceiling, Ceiling + 10),
                Drawing("jar#back"),
                Drawing("jar#rail"),
                Hand(warningZone, manager.Node),
                manager,
                Drawing("jar#glare"),
                Drawing("jar#rim"),
                Drawing("jar#warning").Having(new OverflowWarning(warningZone)),
                effects,
                Drawing("bee").At(-4.1f, 1.2f).Having(new MoveCirlceWorld { speed = 1.3f, radius = 0.35f })
            );
        return camera;
    }

    static Image Drawing(string name)
    {
        var sprite = Art("fruit/" + name);
        return Ui.Picture(sprite, sprite.Size.X * Unit, sprite.Size.Y * Unit).Pivoted(sprite.Pivot);
    }

    /// <summary>
    /// Edges become size and centre: 2.2 to 4.5 gives a height of 2.3 at y = 3.35.
    /// </summary>
    static BoxCollider Zone(string tag, float bottom, float top) =>
        new BoxCollider(2 * HalfWidth, top - bottom) { IsTrigger = true }
            .Tagged(tag)
            .At(0, (bottom + top) / 2);

    static Node Hand(Collider range, Node jar)
    {
        var grip = new Node("Grip").At(0, Grip);
        var glove = Drawing("hand#holding").At(0, 4.75f);
        return new Node("Hand")
            .With(Drawing("jar#aim").Having(new SuikaAimLine()), grip, glove)
            .Having(
                new SuikaPlayerController
                {
                    moveSpeed = 4.6f,
                    boundaries = range,
                    fruitThrowTransform = grip,
                }
            )
            .Having(new ThrowFruitController { fruitTransform = grip, parentAfterThrow = jar })
            .Having(
                new HandPose
                {
                    glove = glove,
                    holding = glove.Sprite!,
                    open = Prepared("hand#open"),
                }
            );
    }

    static Sprite Prepared(string name)
    {
        var sprite = Art("fruit/" + name);
        sprite.Prepare(sprite.Size.X);
        return sprite;
    }

    /// <summary>
    /// A held fruit hangs at the warning zone's height, so it goes without SuikaGameOverTrigger, or
    /// waiting with it could end the run.
    /// </summary>
    static FruitInfo LooseFruit(FruitTier tier, MergeEffects effects) =>
        Fruit(tier, effects, held: false).Having(new ColliderInformer()).Having(new SuikaGameOverTrigger());

    /// <summary>
    /// held makes the body kinematic and the collider a trigger, so the fruit follows the hand and
    /// pushes nothing. The mask 1 &lt;&lt; 1 = 2 picks out the fruits' own layer, which
    /// PushNeighbours searches.
    /// </summary>
    static FruitInfo Fruit(FruitTier tier, MergeEffects effects, bool held)
    {
        // Empty until FruitAnimation.Setup gives it the sprite of its tier.
        var picture = Ui.Picture(null, tier.SpriteSize);
        return new FruitInfo
        {
            fruitIndex = tier.fruitIndex,
            pointWhenDestroyed = tier.pointWhenDestroyed,
            fruitMass = tier.fruitMass,
        }
            .Tagged(FruitInfo.Tag)
            .Having(new RigidBody(held ? BodyKind.Kinematic : BodyKind.Dynamic) { AngularDrag = 1.2f })
            .Having(
                new CircleCollider(tier.radius)
                {
                    IsTrigger = held,
                    Layer = FruitLayer,
                    Friction = 0.15f,
                    Bounciness = 0.14f,
                }
            )
            .Having(new FruitCombiner { effects = effects, fruitMask = 1 << FruitLayer })
            .Having(new FruitAnimation { spriteRenderer = picture })
            .With(picture);
    }

    // A flash and a splash are made for a fruit of radius 1, and scaled to the real one.
    static MergeEffects Effects()
    {
        var drops = new ParticleStyle(Art("ui/icons#dot"))
        {
            Burst = 14,
            Speed = (4, 8),
            Drag = 3.5f,
            Gravity = new Vector2(0, -5),
            Size = (0.25f, 0.5f),
            Lifetime = (0.4f, 0.7f),
            EndScale = 0.3f,
            Unscaled = true,
        };
        // Copies drops and changes four settings, so speed, drag, gravity and lifetime stay alike.
        var glints = drops with
        {
            Sprite = Art("ui/icons#sparkle"),
            Burst = 6,
            Size = (0.4f, 0.7f),
            Spin = (-200, 200),
        };
        // The pools take recipes, not nodes. MergeEffects.Splash colours the outer emitter with
        // the fruit's juice, while the inner one stays gold. A flash 2.1 across just covers a
        // fruit of radius 1, and the points' size of 17 comes to about 0.38 world units.
        return new MergeEffects
        {
            flashes = new(() => new Box(Theme.Pearl, Box.Round).Sized(2.1f).Node),
            splashes = new(() =>
                new ParticleEmitter(drops).With(new ParticleEmitter(glints) { Color = Theme.GoldLight }).Node
            ),
            points = new(() =>
                new Label("", 17)
                {
                    Weight = Weight.Black,
                    Color = Theme.GoldLight,
                    Outline = Theme.Ink,
                    OutlineWidth = 2,
                }.Scaled(Unit)
            ),
        };
    }
}
