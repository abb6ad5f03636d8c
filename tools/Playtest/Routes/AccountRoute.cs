namespace ZestyRoamer.Playtest;

sealed class AccountRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(
            new TestSetup { IsOnline = true, Save = save => save.stellarJade = 24680 }
        );
        void Open(string button)
        {
            game.Click(button);
            game.Wait(0.4f);
        }

        Open("Account");
        tour.Stop("account-guest");
        Prefs.SetInt(TermsOfServicePanel.AcceptedKey, 0);
        Open("Sign in");
        tour.Snapshot("account-terms");
        Open("Accept");
        game.Type("E-mail", TestServices.Email);
        game.Type("Password", TestServices.Password);
        Open("Sign in");
        tour.Stop("account-login");
        Open("Sign up");
        tour.Stop("account");

        Open("Cloud save");
        tour.Stop("cloud-save");
        Open("Save to cloud");
        tour.Snapshot("cloud-save-question");
        Open("Confirm");
        tour.Snapshot("cloud-saved");
        game.Wait(1.5f);
        game.Press(Key.Escape);
        game.Network.Answer("/v1/storage/", BadReply.Dropped);
        Open("Cloud save");
        tour.Snapshot("cloud-out-of-reach");
        game.Press(Key.Escape);

        Open("Redeem a code");
        game.Type("Your friend's code", "M00NTAPIR");
        Open("Redeem");
        tour.Stop("redeem");
        game.Press(Key.Escape);

        Open("About accounts");
        tour.Stop("account-about");
        Open("Delete account");
        tour.Snapshot("account-delete");
        game.Click("Cancel");
        game.Press(Key.Escape);
        Open("Sign out");
        tour.Snapshot("account-sign-out");
    }
}
