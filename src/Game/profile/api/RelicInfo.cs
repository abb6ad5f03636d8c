namespace ZestyRoamer.Profile;

public sealed class RelicInfo
{
    public string Name = "";

    /// <summary>From 1 to 6: head, hands, body, feet, planar sphere, link rope.</summary>
    public int Type;
    public string SetName = "";
    public int Rarity;
    public int Level;
    public PropertyInfo? MainAffix;
    public List<SubAffixInfo> SubAffix = [];
}

public sealed class RelicSetInfo
{
    public string Name = "";
    public int Num;
    public string Desc = "";
    public List<PropertyInfo> Properties = [];
}
