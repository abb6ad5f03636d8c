namespace ZestyRoamer.Minigames;

/// <summary>The name and the lines of the slot machine's host. A line shows for two seconds, so keep it short.</summary>
public sealed class HostScript : Asset
{
    public required string hostName;
    public required string[] normal;
    public required string[] playerRoll;
    public required string[] happy;
    public required string[] surprised;
    public required string[] sad;
    public required string[] angry;
}
