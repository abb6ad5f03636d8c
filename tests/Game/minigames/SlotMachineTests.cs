/*
 * Plays the slot machine with a fixed tier and checks the light, the hosts' reactions, the prizes
 * and the jade, also when a roll is cut short or cannot pay. xUnit builds the class anew for each
 * test, so the constructor starts a fresh game and opens the panel, and Dispose ends it. Roll sets
 * the tier and starts the machine, and Win also waits until the prize is out. Tests that need no
 * reels call the machine's methods directly.
 */
using ZestyRoamer.Gacha;
using ZestyRoamer.Minigames;

namespace ZestyRoamer.Tests;

public sealed class SlotMachineTests : IDisposable
{
    readonly TestGame game = TestGame.AtHub();
    readonly SlotMachineHandler machine;

    public SlotMachineTests()
    {
        machine = game.Find<SlotMachineHandler>();
        Open();
    }

    QingqueSlotMachine Host => machine.qingque;
    /// <summary>
    /// The bubble shrinks away while its text remains, so the scale decides whether the host is
    /// speaking.
    /// </summary>
    string? Speech => Host.chatBubble.Scale.X > 0.5f ? Host.dialogueText.Text : null;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, "clownHorn")]
    [InlineData(2, "qingqueSurprised")]
    [InlineData(3, "qingqueLaugh")]
    public void The_light_stops_on_the_tier_drawn_and_the_hosts_react_before_it_pays(
        int tier,
        string reaction
    )
    {
        int jade = game.Wallet.stellarJade.amount;
        Roll(tier);
        Assert.Contains(Speech, Host.playerRollDialogues);
        game.Click("Lever");

        game.WaitUntil(() => game.Heard.Contains(reaction));
        // This stops shortly before the payment: the hosts have reacted, but the inventory is
        // still empty. The 0.7 seconds further down go past it.
        game.Wait(1.9f);
        // The number of sounds depends on where the light stops: 31 for tier 1 and 33 for tier 3.
        Assert.Equal(30 + tier, game.Heard.Count(sound => sound.StartsWith("slotMachine_")));
        // The cover that has become transparent is the one over the tier drawn, counted from 0.
        Assert.Equal(tier - 1, Array.FindIndex(machine.rewardTierCovers, cover => cover.Color.A == 0));
        Assert.Contains(
            Speech,
            new[] { Host.sadDialogues, Host.surprisedDialogues, Host.happyDialogues }[tier - 1]
        );
        Assert.NotEqual(Host.normalQingqueSprite, Host.qingqueImage.Sprite);
        Assert.Equal(machine.pompom.pompomBodyHandsUpSprite, machine.pompom.pompomBodyImage.Sprite);
        Assert.False(game.CanClick("Roll"));
        Assert.Empty(game.Save.obtainedItems);

        game.Wait(0.7f);
        Assert.NotEmpty(game.Save.obtainedItems);
        Assert.True(machine.rollButton.Interactable);
        Assert.Equal(jade - machine.stellarJadeRequired, game.Wallet.stellarJade.amount);
    }

    [Fact]
    public void The_odds_are_5_15_and_80_in_whatever_order_they_are_authored()
    {
        machine.slotMachineRewards = [.. machine.slotMachineRewards.Reverse()];
        // The upper edge belongs to the better tier: 0.05 is still tier 1, and 0.2, which is 5 +
        // 15 percent, is still tier 2. Both ends of the range, 0 and 1, must give a tier as well.
        float[] draws = [0, 0.05f, 0.051f, 0.2f, 0.201f, 1];
        Assert.Equal([1, 1, 2, 2, 3, 3], draws.Select(machine.TierAt));
    }

    [Fact]
    public void The_jackpot_is_the_nurse_pack_and_from_then_on_golden_trash()
    {
        Win(1);
        Assert.Contains("You've obtained a costume!", game.Texts);
        var pack = AssetsManager.Instance.GetClothingGroupByID("costume_pack_nurse")!;
        Assert.True(AssetsManager.Instance.AlreadyObtainedClothingGroup(pack));
        Assert.Equal(0, game.Wallet.goldenTrash.amount);
        game.Click("OK");

        // The pack is owned by now, so the same tier has to give something else. No piece of the
        // pack may be counted twice.
        Win(1);
        Assert.True(game.ShowsText("You've obtained a golden trash"));
        Assert.Equal(1, game.Wallet.goldenTrash.amount);
        Assert.All(game.Save.obtainedItems, entry => Assert.Equal(1, entry.quantity));
    }

    [Fact]
    public void Tier_2_gives_the_last_costume_to_the_wardrobe_and_then_a_four_star_character()
    {
        var costumes = AssetsManager.Instance.GetAllValidNonDefaultClothes();
        // All costumes but the first are put in the save, which leaves a single one that tier 2
        // can give.
        costumes[1..]
            .ForEach(piece => game.Save.AddItemObtained(new ObtainedItem(piece.itemID, ItemType.Costume)));
        int announced = 0;
        AssetsManager.OnClothePurchased += () => announced++;
        Win(2);
        Assert.Equal((costumes[0].itemID, 1), (game.Save.obtainedItems[^1].itemID, announced));
        game.Click("OK");

        // With no costume left, the prize comes from the characters. Single also fails if more
        // than one was given.
        Win(2);
        var won = AssetsManager.Instance.characters.Single(each => game.Save.HasObtainedItem(each.itemID));
        Assert.Equal(4, won.rarity);
        Assert.True(game.Shows<GachaRewardUI>());
    }

    [Fact]
    public void A_small_prize_that_was_used_up_is_whole_when_it_is_won_again()
    {
        machine.tier3Rewards.RemoveAll(prize => prize.itemID != "Banana");
        machine.GetRewardForTier(3);
        // This uses up the only banana, so the second prize has to start again from nothing and
        // end at 1.
        game.Save.RemoveItemObtained(game.Save.GetObtainedItem("Banana")!, 1);
        machine.GetRewardForTier(3);
        Assert.Equal(1, game.Save.GetObtainedItem("Banana")!.quantity);
        Assert.True(game.Shows<GachaRewardUI>());
    }

    [Theory]
    [InlineData("panel hidden")]
    [InlineData("hub left")]
    [InlineData("quit")]
    public void A_roll_that_is_cut_short_pays_once_and_leaves_the_machine_ready(string how)
    {
        // The price is taken off once in advance; a second charge or a refund would both show up
        // at the end.
        int jade = game.Wallet.stellarJade.amount - machine.stellarJadeRequired;
        Roll(3);
        if (how == "panel hidden")
            game.Click("Back");
        else if (how == "hub left")
            SceneLoader.Instance.LoadScene(SceneLoader.Hub);
        else
            game.Restart();
        game.Wait(2);
        Assert.DoesNotContain("slotMachineTheme", game.Music);

        Open();
        // Twelve seconds are enough for a whole roll, so a prize paid a second time after
        // reopening would be noticed.
        game.Wait(12);
        Assert.Equal(1, Assert.Single(game.Save.obtainedItems).quantity);
        Assert.Equal(jade, game.Wallet.stellarJade.amount);
        // The handler is looked up again because leaving the hub or restarting builds a new one,
        // and the field still holds the old.
        Assert.True(game.Find<SlotMachineHandler>().rollButton.IsUsable);
    }

    [Fact]
    public void Without_enough_jade_nothing_is_spent_and_the_host_says_so()
    {
        game.Wallet.stellarJade.amount = machine.stellarJadeRequired - 1;
        Roll(3);
        Assert.False(machine.isRolling);
        Assert.Equal(machine.stellarJadeRequired - 1, game.Wallet.stellarJade.amount);
        Assert.Contains(Speech, Host.angryDialogues);
    }

    /// <summary>
    /// In the first case almost any draw lands beyond the 0.001 of both tiers. In the second the
    /// tier has no prizes left, and in the third there is no tier 4.
    /// </summary>
    [Theory]
    [InlineData("odds short of 100")]
    [InlineData("tier used up")]
    [InlineData("tier unknown")]
    public void A_roll_that_could_pay_nothing_costs_nothing_and_says_so(string why)
    {
        int jade = game.Wallet.stellarJade.amount;
        machine.slotMachineRewards = why switch
        {
            "odds short of 100" => [new(1, 0.001f), new(3, 0.001f)],
            "tier unknown" => [new(4, 100)],
            _ => [new(3, 100)],
        };
        // The list is emptied before the roll, since the machine has to find out that it cannot
        // pay before it takes the jade.
        if (why == "tier used up")
            machine.tier3Rewards.Clear();
        game.Click("Roll");
        game.Wait(12);
        Assert.Equal(jade, game.Wallet.stellarJade.amount);
        Assert.Empty(game.Save.obtainedItems);
        Assert.True(game.ShowsText($"Your {machine.stellarJadeRequired} jade stay with you"));
        game.Click("OK");
        Assert.True(game.CanClick("Roll"));
    }

    [Fact]
    public void Small_talk_keeps_its_distance_from_other_talk_and_goes_on_when_the_panel_is_reopened()
    {
        Assert.InRange(game.WaitUntil(() => Speech != null), 6.5f, 20);
        Assert.Contains(Speech, Host.normalDialogues);

        game.Click("Back");
        game.Wait(3);
        Open();
        // Other talk pushes the small talk back, so at least seven seconds pass before the next
        // line of it.
        Host.Talk(QingqueDialogue.PlayerRoll);
        Assert.InRange(game.WaitUntil(() => Host.normalDialogues.Contains(Speech)), 7, 20);
    }

    void Open()
    {
        // The slot machine is reached by way of the play panel, and each switch gets half a second
        // to finish.
        PanelSwitcher.Instance!.OpenPlayModeSelectPanel();
        game.Wait(0.5f);
        PanelSwitcher.Instance.OpenSlotMachinePanel();
        game.Wait(0.5f);
    }

    void Roll(int tier)
    {
        // A single tier with a rate of 100 takes up the whole range of draws, so the result is
        // certain.
        machine.slotMachineRewards = [new SlotMachineReward(tier, rate: 100)];
        game.Click("Roll");
        game.Wait(0.5f);
    }

    void Win(int tier)
    {
        Roll(tier);
        game.WaitUntil(() => !machine.isRolling);
        // The short wait after the roll lets the announcement of the prize appear before a test
        // looks for it.
        game.Wait(0.3f);
    }
}
