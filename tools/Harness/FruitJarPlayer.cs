using ZestyRoamer.Minigames;

namespace ZestyRoamer.Harness;

/// <summary>Plays the fruit jar with the keyboard.</summary>
public sealed class FruitJarPlayer(TestGame game)
{
    public SuikaGameManager Run => SuikaGameManager.Current;
    public ThrowFruitController Hand => ThrowFruitController.Instance;

    /// <summary>The fruits in the jar, oldest first.</summary>
    public List<FruitInfo> Fruits => [.. Run.Node.GetInChildren<FruitInfo>()];

    /// <summary>Moves the hand as near to there as it goes, drops, and waits for the next fruit.</summary>
    public void DropAt(float x)
    {
        var travel = game.Find<SuikaPlayerController>();
        x = Math.Clamp(x, travel.leftBound, travel.rightBound);
        var key = x < Hand.Node.X ? Key.Left : Key.Right;
        game.Hold(key);
        game.WaitUntil(() => Run.gameOver || (key == Key.Left ? Hand.Node.X <= x : Hand.Node.X >= x));
        game.Release(key);
        game.Press(Key.Space);
        game.WaitUntil(() => Run.gameOver || Hand.currentFruit != null, patience: 2);
    }

    public void DropAnywhere() => DropAt(Rng.Range(-JarLayout.HalfWidth, JarLayout.HalfWidth));

    /// <summary>Puts a fruit into the jar, as a merge would.</summary>
    public FruitInfo Place(int tier, float x, float y)
    {
        var fruit = Run.Node.Add(FruitSelector.Instance.fruits[tier].Create().At(x, y));
        fruit.Animation.Setup(tier, isNonPhysicsFruit: false, blinkBrieflyWhenSpawn: false);
        fruit.Node.Get<ColliderInformer>()!.wasCombinedIn = true;
        return fruit;
    }
}
