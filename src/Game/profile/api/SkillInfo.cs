/*
 * Plain data for skills and skill tree entries; CharacterInfo tells skills apart by TypeText, and
 * the card prints their Level.
 */
namespace ZestyRoamer.Profile;

public sealed class SkillInfo
{
    public string Id = "";
    public string Name = "";
    public int Level;
    public int MaxLevel;
    public ElementInfo? Element;
    public string Type = "";
    public string TypeText = "";
    public string Effect = "";
    public string EffectText = "";
    public string SimpleDesc = "";
    public string Desc = "";
}

public sealed class SkillTreeInfo
{
    public string Id = "";
    public int Level;
    public string Anchor = "";
    public int MaxLevel;
    /// <summary>
    /// Null when the reply names no parent.
    /// </summary>
    public string? Parent;
}
