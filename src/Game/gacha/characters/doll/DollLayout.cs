/*
 * Builds the doll's tree of layers and gives it its idle motion. Build makes the parts that others
 * refer to first, the irises and the crown, then the Doll, and last adds the layers as children
 * from back to front. The clothing layers share one square frame, so pictures drawn in that frame
 * line up without offsets. The sprites on those layers are left for the doll's owner to set.
 */
namespace ZestyRoamer.Gacha;

public static class DollLayout
{
    /// <summary>The side of the frame that every layer is drawn in.</summary>
    public const float Frame = 450;

    /// <summary>How far below the middle of the frame a doll's feet are.</summary>
    public const float Soles = 155;

    static readonly Vector2 EyeFrame = new(120, 80);

    public static DollSprites Sprites => Content.Get<DollSprites>("doll/sprites");

    /// <summary>An undressed doll that breathes, blinks and glances.</summary>
    public static Doll Build()
    {
        // The pupils are children of the irises, so the EyeAnimator attached to the irises moves
        // both, while the lashes stay still.
        var irises = EyePart("irises").With(EyePart("pupils"));
        irises.Color = Theme.FourStar;
        var crown = Layer();
        // Not drawn, but still added to the doll below, because HairUnderHeadwear works out its
        // place relative to the hair as a sibling.
        crown.Enabled = false;
        var doll = new Doll
        {
            headBack = Layer(),
            faceBack = HairUnderHeadwear.Around(Layer(), crown),
            bodyBack = Layer(),
            legBack = Layer(),
            skinImage = Layer(),
            leg = Layer(),
            shoes = Layer(),
            body = Layer(),
            face = HairUnderHeadwear.Around(Layer(), crown),
            eye = new Image().Sized(EyeFrame.X, EyeFrame.Y).With(irises, EyePart("lashes")),
            irises = irises,
            mouth = new Image(),
            glasses = Layer(),
            head = Layer(),
            crown = crown,
            eyeAnimator = irises.Node.Attach(new EyeAnimator()),
        };
        // The pivot is put at the soles, 0.5 - 155 / 450, or about 0.156 of the height, so scaling
        // leaves the feet where they are. Moving the doll down by the same 155 keeps the frame
        // centred on its parent.
        return doll.Sized(Frame)
            .Pivoted(new Vector2(0.5f, 0.5f - Soles / Frame))
            .At(0, -Soles)
            .Having(new Breathing())
            .With(
                doll.headBack,
                doll.faceBack,
                doll.bodyBack,
                doll.legBack,
                doll.skinImage,
                doll.leg,
                doll.shoes,
                doll.body,
                doll.face,
                doll.eye,
                Details(doll),
                doll.mouth,
                doll.glasses,
                doll.head,
                doll.crown
            );
    }

    static Image Layer() => Ui.Picture(null, Frame);

    static Image EyePart(string name) => Ui.Picture(Art("doll/eyes#" + name), EyeFrame.X, EyeFrame.Y);

    /// <summary>
    /// The details are a sibling of the eye, not its child, so that a blink does not squash them.
    /// The keys must equal the sprites SetEye puts on the eye, or no lips are found. The eyes left
    /// out come with a mouth from LookOf.
    /// </summary>
    static FaceDetails Details(Doll doll)
    {
        var details = new FaceDetails
        {
            eye = doll.eye,
            lids = EyePart("lids"),
            lips = Ui.Picture(null, EyeFrame.X, EyeFrame.Y),
            lipsByEye = new()
            {
                [Sprites.normalEye] = Art("doll/eyes#smile"),
                [Sprites.seriousEye] = Art("doll/eyes#gape"),
                [Sprites.angryEye] = Art("doll/eyes#snarl"),
                [Sprites.sadEye] = Art("doll/eyes#pout"),
            },
        };
        return details.With(details.lids, details.lips);
    }

    sealed class Breathing : Component
    {
        protected override void OnFrame()
        {
            // One breath takes 2π / 2.1, about 3 seconds. At its height the doll is 0.9% taller,
            // some 4 units of 450, and 0.4% narrower. The scale is set anew in every frame, so a
            // scale given to this node from elsewhere does not last.
            float breath = (float)Math.Sin(Time.Elapsed * 2.1);
            Node.Scale = new Vector2(1 - 0.004f * breath, 1 + 0.009f * breath);
        }
    }
}
