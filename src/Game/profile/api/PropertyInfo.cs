namespace ZestyRoamer.Profile;

/// <summary>A stat that a piece of equipment gives.</summary>
public class PropertyInfo : AttributeInfo
{
    public string Type = "";
    public string Field = "";
}

public sealed class SubAffixInfo : PropertyInfo
{
    /// <summary>How many rolls went into this sub-stat.</summary>
    public int Count;
    public int Step;
}

public class AttributeInfo
{
    public string Name = "";
    public float Value;
    public string Display = "";
    public bool Percent;
}
