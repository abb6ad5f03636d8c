/*
 * Fits costume pieces to the five body types by scale, offset and rotation. Each row answers for
 * one body type in one slot, and three private tables hold the numbers for torso, legs and head.
 * DefaultTable stamps those tables with their own slots, while RowsFollowing stamps a single table
 * with whatever slot it is given. CharacterClothing keeps the resulting rows and takes the first
 * that matches, so a slot without rows, such as Shoes in the default table, is drawn unchanged.
 */
using static ZestyRoamer.BodyType;

namespace ZestyRoamer;

/// <summary>How a piece sits on one body type.</summary>
public sealed class ClothingSizeSettings()
{
    public BodyType bodyType;
    public ClotheType clotheType;
    /// <summary>
    /// Starts at one because a plain Vector2 is zero, which would shrink the piece to nothing in a
    /// row that sets no scale.
    /// </summary>
    public Vector2 scaleFactor = Vector2.One;
    public Vector2 offset;

    /// <summary>Degrees about each axis.</summary>
    public Vector3 rotation;

    public ClothingSizeSettings(
        BodyType bodyType,
        ClotheType clotheType,
        Vector2 scaleFactor,
        Vector2 offset,
        Vector3 rotation
    )
        : this() =>
        (this.bodyType, this.clotheType, this.scaleFactor, this.offset, this.rotation) = (
            bodyType,
            clotheType,
            scaleFactor,
            offset,
            rotation
        );

    /// <summary>The rows that a piece has unless its file gives others.</summary>
    public static List<ClothingSizeSettings> DefaultTable() =>
        [
            .. TorsoRows(ClotheType.Body),
            .. TorsoRows(ClotheType.BodyBack),
            .. LegRows(ClotheType.Leg),
            .. HeadRows(ClotheType.Head),
        ];

    /// <summary>Rows that make a piece in any slot follow the part of the body that it hangs on.</summary>
    public static ClothingSizeSettings[] RowsFollowing(ClotheType part, ClotheType slot) =>
        part switch
        {
            ClotheType.Head => HeadRows(slot),
            ClotheType.Leg => LegRows(slot),
            _ => TorsoRows(slot),
        };

    /// <summary>
    /// Only the height shrinks here: FemaleShort keeps its full width at scale (1, 0.75), and the
    /// offset of -56 then shifts the piece vertically.
    /// </summary>
    static ClothingSizeSettings[] TorsoRows(ClotheType slot) =>
        [
            new(MaleTall, slot, new(1, 1), new(0, 0), default),
            new(FemaleTall, slot, new(1, 1), new(0, -4), default),
            new(MaleMedium, slot, new(1, 0.85f), new(0, -13.5f), default),
            new(FemaleMedium, slot, new(1, 0.85f), new(0, -19.5f), default),
            new(FemaleShort, slot, new(1, 0.75f), new(0, -56), default),
        ];

    static ClothingSizeSettings[] LegRows(ClotheType slot) =>
        [
            new(MaleTall, slot, new(1, 1), new(-2, 0), new(0, 0, 2)),
            new(FemaleTall, slot, new(1, 1), new(-2, -7), default),
            new(MaleMedium, slot, new(1, 0.9f), new(-2, -10), default),
            new(FemaleMedium, slot, new(1, 0.9f), new(-2, -20), default),
            new(FemaleShort, slot, new(1, 0.75f), new(-2, -52), default),
        ];

    /// <summary>
    /// Both axes shrink alike, so a head piece keeps its proportions, unlike the torso and leg
    /// rows.
    /// </summary>
    static ClothingSizeSettings[] HeadRows(ClotheType slot) =>
        [
            new(MaleTall, slot, new(1, 1), new(0, 0), default),
            new(FemaleTall, slot, new(1, 1), new(0, -3), default),
            new(MaleMedium, slot, new(0.9f, 0.9f), new(0, -25), default),
            new(FemaleMedium, slot, new(0.9f, 0.9f), new(0, -25), default),
            new(FemaleShort, slot, new(0.8f, 0.8f), new(0, -62), default),
        ];
}
