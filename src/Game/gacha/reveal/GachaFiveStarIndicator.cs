/*
 * Plays the one-second star burst that comes before a five-star's entrance. Show clears the last
 * burst through Hide, lays the parts out and starts two routines side by side: StarBurst sets the
 * stars moving, while RaiseEmblem brings in the icon, fades the whole away and calls the
 * completion action. Hide stops both routines, so a burst that is cut short never calls back.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The burst of five stars around a path's emblem that announces a five-star.</summary>
public sealed class GachaFiveStarIndicator : Component
{
    const float BeamLength = 1000;

    /// <summary>
    /// Shares its index with stars and starBackgrounds. Show would run past the end on a sixth
    /// star, and StarBurst needs indices 0 to 4.
    /// </summary>
    static readonly Vector2[] StarPlaces =
    [
        new(-160, -10),
        new(-100, -45),
        new(0, -75),
        new(100, -45),
        new(160, -10),
    ];

    public required Node backdrop;
    public required Node animationHolder;
    public required Image pathIcon;
    public required Node[] stars;
    public required Node[] starBackgrounds;

    public void Prepare(AeonPath path) =>
        AssetsManager.Instance.GetPathIconSprite(path)?.Prepare(pathIcon.Node.Size.X);

    public void Show(AeonPath path, Action onComplete)
    {
        // Without this, an earlier burst could still run and call its own completion action.
        Hide();
        backdrop.Alpha = 1;
        animationHolder.Scaled(0.85f).Faded(1).Active = true;
        foreach (var (index, star) in stars.Index())
        {
            star.Hidden().Position = StarPlaces[index];
            starBackgrounds[index].Sized(50, BeamLength).Hidden();
        }
        pathIcon.Sprite = AssetsManager.Instance.GetPathIconSprite(path);
        Run(StarBurst());
        Run(RaiseEmblem(onComplete));
    }

    /// <summary>Also cuts a running burst short, without its completion action.</summary>
    public void Hide()
    {
        StopRoutines();
        foreach (var node in stars.Concat(starBackgrounds).Append(pathIcon.Node).Append(animationHolder))
            node.KillTweens();
        backdrop.Alpha = 0;
        animationHolder.Active = false;
    }

    IEnumerable<Wait> RaiseEmblem(Action onComplete)
    {
        pathIcon.Faded(0).FadeTo(1, 0.5f);
        pathIcon.At(0, -75).MoveYTo(0, 0.6f);
        yield return Wait.Seconds(0.8f);
        animationHolder.ScaleTo(0, 0.4f);
        animationHolder.FadeTo(0, 0.2f);
        // The fade is done after 0.2 of the shrink's 0.4 seconds, so Hide cuts the shrink off
        // unseen.
        yield return Wait.Seconds(0.2f);
        // Stopping the routines does not end this step, so the action still runs, and finds the
        // burst already cleared away.
        Hide();
        onComplete();
    }

    // From the outside in.
    IEnumerable<Wait> StarBurst()
    {
        AnimateStar(0);
        AnimateStar(4);
        yield return Wait.Seconds(0.1f);
        AnimateStar(1);
        AnimateStar(3);
        yield return Wait.Seconds(0.1f);
        AnimateStar(2);
    }

    void AnimateStar(int index)
    {
        starBackgrounds[index].Active = stars[index].Active = true;
        starBackgrounds[index].ResizeTo(new Vector2(0, BeamLength), 0.4f);
        stars[index].Faded(0.5f).FadeTo(1, 0.15f);
        // The arc of StarPlaces flattens into a level row.
        stars[index].MoveYTo(0, 0.4f);
    }
}
