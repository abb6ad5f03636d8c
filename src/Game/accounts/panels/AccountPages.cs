/*
 * Holds the help texts that AccountLayout hands to UserPanel as its Content, in reading order.
 */
namespace ZestyRoamer.Accounts;

/// <summary>What "About accounts" has to say, a page each.</summary>
static class AccountPages
{
    /// <summary>
    /// AccountLayout makes one progress dot for each entry, so adding a text adds a dot. Each is
    /// shown in a paragraph 270 wide inside a well 124 high, which limits its length.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        "You can ride the whole line as a guest. An account adds coins, a cloud save, the tailor's made-to-order costumes and banners of your own.",
        "A new account starts with a gift of coins. Spend them at the tailor's or turn them into Stellar Jade. They are not sold, so spend them well!",
        "Nothing goes to the cloud by itself. Open Cloud save to put a copy there, or to bring that copy back in place of what you have.",
        "Give your code to your friends, and redeem one of theirs for a welcome gift. Every account can redeem one code, but not its own.",
        "The game itself does not delete accounts: Delete account only signs you out. The privacy page says where your data is kept and how to remove it.",
    ];
}
