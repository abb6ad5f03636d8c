namespace ZestyRoamer.Engine;

/// <summary>What a routine yields: when to go on. No wait ends in the frame in which it began, bar the end of the frame.</summary>
public readonly struct Wait
{
    // Frame durations do not add up exactly; without this a wait could run a whole frame over.
    const double Slack = 1e-6;

    double GameTime { get; init; }
    double RealTime { get; init; }
    Func<bool>? Condition { get; init; }
    Func<Button?>? FirstClicked { get; init; }

    internal bool IsForEndOfFrame { get; private init; }
    internal bool IsOver =>
        Time.Elapsed + Slack >= GameTime
        && Time.UnscaledElapsed + Slack >= RealTime
        && Condition?.Invoke() != false;

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsForEndOfFrame = true };

    /// <summary>Game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new() { GameTime = Time.Elapsed + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealTime = Time.UnscaledElapsed + seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    /// <summary>Until one of these buttons is clicked; clicks from before the wait began do not count.</summary>
    public static Wait ForClick(params Button[] buttons)
    {
        int[] before = [.. buttons.Select(button => button.Clicks)];
        Button? FirstClicked()
        {
            for (int i = 0; i < buttons.Length; i++)
                if (buttons[i].Clicks > before[i])
                    return buttons[i];
            return null;
        }

        return new() { Condition = () => FirstClicked() != null, FirstClicked = FirstClicked };
    }

    /// <summary>Which of a <see cref="ForClick"/>'s buttons was clicked, the first of them if several were.</summary>
    public Button? ClickedButton => FirstClicked?.Invoke();
}
