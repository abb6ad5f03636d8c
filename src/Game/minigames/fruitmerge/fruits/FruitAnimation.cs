/*
 * Gives a fruit its two sprites, swaps them for a while and moves the fruit for effect. Setup must
 * run first, since it fetches the sprites by tier from FruitSelector. Held fruits, marked by
 * isNonPhysicsFruit, fidget from their first frame, while loose ones shiver when ShakeGameOver is
 * called. Both shakes share sequence, so a new one kills the old.
 */
namespace ZestyRoamer.Minigames;

/// <summary>A fruit's two faces, and its shakes.</summary>
public sealed class FruitAnimation : Component
{
    const float Sway = 0.025f;
    const float SwayTime = 0.1f;

    public required Image spriteRenderer;
    public Sprite? normalSprite;
    public Sprite? cuteSprite;
    public bool isNonPhysicsFruit;

    Tween? sequence;
    Tween? faceChange;

    public void Setup(int tier, bool isNonPhysicsFruit, bool blinkBrieflyWhenSpawn)
    {
        spriteRenderer.Sprite = normalSprite = FruitSelector.Instance.GetNormalSprite(tier);
        cuteSprite = FruitSelector.Instance.GetCuteSprite(tier);
        this.isNonPhysicsFruit = isNonPhysicsFruit;
        if (!blinkBrieflyWhenSpawn)
            return;
        ShowCuteFace(0.6f);
        Swell();
    }

    public void Swell() => spriteRenderer.Scaled(0.6f).ScaleTo(1, 0.2f).Eased(Ease.OutBack).Unscaled();

    public void ShowCuteFace(float seconds)
    {
        spriteRenderer.Sprite = cuteSprite;
        // An older timer left running would bring the normal face back too soon.
        faceChange?.Kill();
        faceChange = this.After(seconds, () => spriteRenderer.Sprite = normalSprite);
    }

    public void ShakeCutely()
    {
        ShowCuteFace(1);
        sequence?.Kill();
        sequence = this.MoveXTo(-Sway, SwayTime);
        var last = sequence;
        // With the first move this runs -0.025, 0.025, -0.025, 0.025, 0: five moves of 0.1 s.
        foreach (float x in (float[])[Sway, -Sway, Sway, 0])
            last = last.Then().MoveXTo(x, SwayTime);
    }

    public void ShakeGameOver()
    {
        if (!isNonPhysicsFruit)
            Run(Shiver());
    }

    protected override void OnFirstFrame()
    {
        if (isNonPhysicsFruit)
            Run(Fidget());
    }

    IEnumerable<Wait> Fidget()
    {
        yield return Wait.Seconds(Rng.Range(0.5f, 3));
        while (true)
        {
            // Comes before the check, so a fruit whose wait ends after game over shakes once more
            // and then stops.
            ShakeCutely();
            if (SuikaGameManager.Current.gameOver)
                yield break;
            yield return Wait.Seconds(Rng.Range(5, 7));
        }
    }

    IEnumerable<Wait> Shiver()
    {
        yield return Wait.NextFrame;
        ShowCuteFace(1);
        sequence?.Kill();
        var centre = Node.Position;
        // The offset along this vector is half at t = 0.25, whole at 0.5, none at 0.75 and
        // reversed at 1.
        var right = Angles.Direction(Node.Rotation) * Sway;
        // Each leg goes out to the right and then across to the left.
        sequence = this.Animate(
                2 * SwayTime,
                t => Node.Position = centre + right * (t < 0.5f ? 2 * t : 3 - 4 * t)
            )
            .Eased(Ease.Linear)
            .Yoyo(5)
            .Unscaled();
        sequence.Then().MoveTo(centre, SwayTime);
    }
}
