namespace ZestyRoamer.Gacha;

public static class RevealLayout
{
    public static GachaAnimationHandler Build()
    {
        var view = new GachaRewardUI { rewardSprite = Ui.Picture(null, 350), rewardName = Ui.Title("") };
        var proceed = new Button().Named("Continue").Stretched();
        view.Stretched()
            .With(Ui.Screen("Reward", view.rewardSprite, view.rewardName.At(-200, 0), proceed))
            .Hidden();
        return new GachaAnimationHandler { rewardUI = view, gachaContinueButton = proceed }
            .Stretched()
            .With(view);
    }
}
