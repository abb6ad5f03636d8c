/*
 * Finds icons and names for a profile's stats and relic pieces. Stats are looked up by name or by
 * the Stat enum, relic pieces by a number that counts from 1 and that OfPiece checks for both
 * relic methods. A miss gives null instead of an exception, so callers have to allow for it.
 */
namespace ZestyRoamer.Profile;

// The icons and names of stats and relic pieces.
public sealed partial class MihomoManager
{
    /// <summary>
    /// The position is the meaning: type 1 is "Head" and type 6 "Link Rope". icons.RelicPieces is
    /// read with the same numbers and must keep the same order.
    /// </summary>
    static readonly string[] PieceNames = ["Head", "Hands", "Body", "Feet", "Planar Sphere", "Link Rope"];

    public enum Stat
    {
        ATK,
        DEF,
        SPD,
        CRITRate,
        CRITDMG,
        EffectRES,
        BreakEffect,
        EffectHitRate,
        LightningDMGBonus,
        FireDMGBonus,
        PhysicalDMGBonus,
        QuantumDMGBonus,
        ImaginaryDMGBonus,
        WindDMGBonus,
        IceDMGBonus,
    }

    public required ProfileIcons icons;

    public Sprite? GetStatIcon(string name)
    {
        var icon = icons.OfStat(name);
        if (icon == null)
            Log.Warn("Couldn't find an icon for stat: " + name.ToLowerInvariant());
        return icon;
    }

    /// <summary>
    /// Unlike the lookup by name, this one logs nothing on a miss. A member added to Stat without
    /// an arm here quietly gives null.
    /// </summary>
    public Sprite? GetStatIcon(Stat stat) =>
        stat switch
        {
            Stat.ATK => icons.atkIcon,
            Stat.DEF => icons.defIcon,
            Stat.SPD => icons.spdIcon,
            Stat.CRITRate => icons.critRateIcon,
            Stat.CRITDMG => icons.critDMGIcon,
            Stat.EffectRES => icons.effectRESIcon,
            Stat.BreakEffect => icons.breakEffectIcon,
            Stat.EffectHitRate => icons.effectHitIcon,
            Stat.LightningDMGBonus => icons.lightningBonusIcon,
            Stat.FireDMGBonus => icons.fireBonusIcon,
            Stat.PhysicalDMGBonus => icons.physicalBonusIcon,
            Stat.QuantumDMGBonus => icons.quantumBonusIcon,
            Stat.ImaginaryDMGBonus => icons.imaginaryBonusIcon,
            Stat.WindDMGBonus => icons.windBonusIcon,
            Stat.IceDMGBonus => icons.iceBonusIcon,
            _ => null,
        };

    public Sprite? GetRelicIcon(int type) => OfPiece(icons.RelicPieces, type, "icon");

    public static string? GetRelicPieceName(int type) => OfPiece(PieceNames, type, "name");

    /// <summary>
    /// Type 1 reads index 0. A type outside the table, such as 0, is logged as an error and gives
    /// the default; what serves only to word that message.
    /// </summary>
    static T? OfPiece<T>(T[] table, int type, string what)
    {
        if (Utils.Between(type, 1, table.Length))
            return table[type - 1];
        Log.Error($"Invalid relic type to get {what}: {type}");
        return default;
    }
}
