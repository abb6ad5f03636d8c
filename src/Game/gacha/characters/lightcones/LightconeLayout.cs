/*
 * Builds the nodes for light cones: the flying card with its two trails, the framed slot beside
 * the doll, the confirm button and the full-size view. Build wires the first three into a
 * CharacterLightconeHandler, but gives the thumbnail, the confirm button and the trails no parent.
 * Frame puts the thumbnail into the slot, and StageLayout puts the trails on either side of the
 * doll. Both the flying card and the thumbnail come from Card and start hidden until the handler
 * shows a light cone.
 */
namespace ZestyRoamer.Gacha;

static class LightconeLayout
{
    // The path's middle is at the hips, so that the card keeps off the face.
    static readonly Vector2 OrbitAnchor = new(0.5f, 0.36f);

    public static CharacterLightconeHandler Build()
    {
        // Starts below the bottom edge and takes no clicks. These are the values that
        // CharacterPanel's SlideConfirmButton uses for a hidden button, so change the two
        // together.
        var confirm = Ui.Button("Equip", style: ButtonStyle.Primary, width: 112, height: 36)
            .Named("Confirm light cone")
            .Anchored(Anchor.BottomRight)
            .Pivoted(Anchor.Centre)
            .At(-75, -35);
        confirm.Interactable = false;
        var (card, picture) = Card(66, 92, radius: 7);
        return new CharacterLightconeHandler
        {
            lightconeParticleHandler = FlyingCard(),
            confirmSelectButton = confirm,
            confirmSelectText = confirm.Caption(),
            lightconeUI = card.Hidden(),
            lightconeImage = picture,
        };
    }

    /// <summary>The frame beside the doll that holds its light cone, and opens the choice of another.</summary>
    public static Button Frame(CharacterLightconeHandler handler) =>
        Ui.Tappable(
            Ui.Panel(84, 122, 12)
                .With(
                    new Box(Theme.Glass, 7) { Outline = Theme.Hairline }
                        .Sized(66, 92)
                        .At(0, 7)
                        .With(Ui.Icon("plus", 24, Theme.Mist).Having(new GlowImage()), handler.lightconeUI),
                    Ui.Text("Light cone", 11).Anchored(Anchor.Bottom, 4)
                ),
            handler.OpenLightconeSelect
        );

    /// <summary>A light cone at full size, swaying gently.</summary>
    public static Node Showpiece(Image picture)
    {
        // The window is 10 units smaller each way than the card, which leaves a gold rim of 5
        // units round the picture.
        var card = new Box(Theme.GoldLight, 12) { Bottom = Theme.GoldDeep, Shadow = Theme.Shadow }
            .Sized(220, 304)
            .With(new Node("Window").Sized(210, 294).Clipped(8).With(picture.Sized(210, 294)))
            .Having(
                new UIMoveNumerEight
                {
                    speed = 0.7f,
                    width = 3,
                    height = 4,
                }
            );
        // Glow and card share the offset of 20, so the glow stays centred behind the card.
        return new Node("Light cone view").With(
            Ui.Glow(420, Theme.FourStar.WithAlpha(0.5f)).At(0, 20),
            card.At(0, 20)
        );
    }

    static LightconeParticle FlyingCard()
    {
        // Only the card is a child of the flyer, so hiding it leaves the flyer itself in place.
        // The trails stay outside, because one is drawn behind the doll and the other in front.
        var (card, picture) = Card(27, 38, radius: 3);
        var flyer = new LightconeParticle
        {
            particleFront = Trail(),
            particleBack = Trail(),
            lightconeImage = picture,
            lightconeGO = card.Hidden(),
            fourStarColor = Theme.FourStar,
            fiveStarColor = Theme.FiveStar,
            size = 124,
        };
        return flyer.Anchored(OrbitAnchor).With(card);
    }

    /// <summary>
    /// Has the same anchor as the flyer, so that one position given to all three nodes puts them on
    /// the same spot. The colour is left to SetLightcone, which knows the rarity.
    /// </summary>
    static ParticleEmitter Trail() => new ParticleEmitter(
            new ParticleStyle(Art("ui/icons#sparkle"))
            {
                Rate = 22,
                Speed = (2, 14),
                Size = (7, 16),
                EndScale = 0.2f,
                Spin = (-90, 90),
                LeavesTrail = true,
            }
        ).Sized(10).Anchored(OrbitAnchor);

    // The picture is larger than its window, so that it still fills it with its subject in the middle.
    static (Node Card, Image Picture) Card(float width, float height, float radius)
    {
        // For the 66 by 92 slot the picture is 92.4 by 128.8, and the box below clips what sticks
        // out.
        var picture = Ui.Picture(null, width * 1.4f, height * 1.4f);
        // The outline is a second child, outside the clipped box, so it is not cut and lies over
        // the picture's edge.
        var card = new Node("Card")
            .Sized(width, height)
            .With(
                new Box(Theme.Tile).Stretched(1).Clipped().With(picture),
                new Box(Color.Clear, radius) { Outline = Theme.GoldLight, OutlineWidth = 2.4f }.Stretched(-1)
            );
        return (card, picture);
    }
}
