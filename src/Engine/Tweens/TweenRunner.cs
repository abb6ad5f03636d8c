namespace ZestyRoamer.Engine;

sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAll(Node target)
    {
        foreach (var tween in tweens)
            if (tween.Target == target)
                tween.Kill();
    }

    public void Step()
    {
        // Tweens started by a completion begin with the next frame; on one property the newest has the last word.
        for (int i = 0, count = tweens.Count; i < count; i++)
            App.Guard(tweens[i], static tween => tween.Step());
        tweens.RemoveAll(static tween => !tween.IsAlive);
    }
}
