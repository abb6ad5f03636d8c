using ZestyRoamer.Lounge;

namespace ZestyRoamer.Playtest;

sealed class LoungeRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(new TestSetup { Scene = LoungeScene.Name, IsOnline = true });
        void Say(string button)
        {
            game.Click(button);
            game.Wait(0.6f);
        }

        tour.Stop("lounge-guest");
        Say("Sign in to chat");
        game.Type("E-mail", TestServices.Email);
        game.Type("Password", TestServices.Password);
        tour.Snapshot("lounge-login");
        Say("Sign up");
        Say("What's for sale?");
        tour.Stop("lounge-shopkeeper");

        Say("Talk to Quibble");
        Say("Quiz me!");
        tour.Stop("lounge-quiz");
        Say("Biscuit");
        tour.Stop("lounge-stars");

        game.Network.Answer(
            "/chat/",
            """{"error":{"message":"Too many requests at once. Please wait a minute.","type":"rate_limit_error","code":null}}""",
            429
        );
        Say("Tell me a fact");
        tour.Stop("lounge-refused");

        game.Network.Answer("/chat/", BadReply.Stall);
        Say("Tell me a fact");
        tour.Snapshot("lounge-thinking");
    }
}
