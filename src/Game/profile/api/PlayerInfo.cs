/*
 * Plain data about the account's owner, filled by the parser; what the reply leaves out stays null
 * or keeps the default given here.
 */
namespace ZestyRoamer.Profile;

public sealed class PlayerInfo
{
    public string Uid = "";
    public string Nickname = "";
    public int Level;
    public int WorldLevel;
    public int FriendCount;
    public AvatarInfo? Avatar;
    public string Signature = "";
    public bool IsDisplay;
    public SpaceInfo? SpaceInfo;
}

public sealed class AvatarInfo
{
    public string Name = "";
}

public sealed class SpaceInfo
{
    public MemoryInfo? MemoryData;
    public int UniverseLevel;
    public int AvatarCount;
    public int LightConeCount;
    public int RelicCount;
    public int AchievementCount;
    public int BookCount;
    public int MusicCount;
}

public sealed class MemoryInfo
{
    public int Level;
    /// <summary>
    /// Nullable, so that a missing value differs from 0; for Level the two look alike.
    /// </summary>
    public int? ChaosId;
    public int? ChaosLevel;
    public int? ChaosStarCount;
}
