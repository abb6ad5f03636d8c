namespace ZestyRoamer.Profile;

/// <summary>How the entry screen advertises an account of the local services. Its name is the account number.</summary>
public sealed class SampleAccount : Asset
{
    public required string nickname;
    public required Character face;

    public static List<SampleAccount> All => Content.LoadAll<SampleAccount>("profile");
}
