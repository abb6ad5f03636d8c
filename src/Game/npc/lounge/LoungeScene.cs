/*
 * Puts the lounge together from its layouts and joins them by events. The order of building
 * counts: the login panel and both booths must exist before the chat, which takes them in, and the
 * chat before the quiz master's events, the sign-out button and the booths' tap areas.
 */
using TapirFramework.NPC;
using ZestyRoamer.Accounts;

namespace ZestyRoamer.Lounge;

/// <summary>The lounge carriage: a host at either side, and the talk between them.</summary>
public static class LoungeScene
{
    public const string Name = "Npc";

    const float BoothDistance = 276;

    public static Node Build()
    {
        var login = LoginLayout.Build(LoginLayout.EmailProvider());
        var quizMaster = new NPCQuizMaster();
        var shop = BoothLayout.Host("Nutmeg", new NPCShopKeeper());
        var quiz = BoothLayout.Host("Quibble", quizMaster);
        // The shop comes first because LoungeChat starts with booths[0] as its current booth.
        var chat = ChatLayout.Build([shop, quiz], login.OpenPanel);
        quizMaster.TriviaGiven += chat.ShowTrivia;
        quizMaster.GiftGiven += chat.ShowGift;

        var signOut = Ui.Button("Sign out", login.OpenLogoutPanel, width: 84, height: 26);
        chat.controls.With(signOut.Anchored(Anchor.TopRight, 14, 12));

        // The memory bank has to be in this tree, as LoungeChat loads data into its Instance on
        // the first frame.
        return Ui.Screen(
            Name,
            CarriageLayout.Build(),
            new MemoryBankManager(),
            chat.manager,
            BoothLayout.Build(shop, chat).At(-BoothDistance, 0),
            BoothLayout.Build(quiz, chat).At(BoothDistance, 0).With(BoothLayout.Scoreboard(chat)),
            chat,
            Ui.Header("Lounge Car", () => SceneLoader.Instance.LoadScene(SceneLoader.Hub)),
            login
        );
    }
}
