using ZestyRoamer.Minigames;

namespace ZestyRoamer.Playtest;

sealed class SlotMachineRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start();
        foreach (string way in (string[])["Play", "Lucky Carriage", "Let's play!"])
        {
            game.Click(way);
            game.Wait(0.8f);
        }
        tour.Stop("slots");

        var machine = game.Find<SlotMachineHandler>();
        machine.slotMachineRewards = [new SlotMachineReward(tier: 1, rate: 100)];
        game.Click("Lever", 0.25f);
        tour.Stop("slots-chase");
        game.WaitUntil(() => machine.qingque.qingqueImage.Sprite == machine.qingque.sadQingqueSprite);
        game.Wait(0.5f);
        tour.Stop("slots-jackpot", seconds: 1.5f);
        game.WaitUntil(() => !machine.isRolling);
        game.Wait(0.6f);
        tour.Snapshot("slots-prize");

        game.Click("OK");
        game.Wallet.stellarJade.amount = 0;
        game.Click("Roll", 0.6f);
        tour.Snapshot("slots-refused");
    }
}
