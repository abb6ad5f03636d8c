/*
 * Carries the light cone that a character has equipped; CharacterCard reads an empty Name as no
 * light cone.
 */
namespace ZestyRoamer.Profile;

public sealed class LightConeInfo
{
    public string Name = "";
    public int Rarity;

    /// <summary>The superimposition.</summary>
    public int Rank;
    public int Level;
    public int Promotion;
    public string Preview = "";
    public PathInfo? Path;
    public List<AttributeInfo> Attributes = [];
    public List<PropertyInfo> Properties = [];
}
