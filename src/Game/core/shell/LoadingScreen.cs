/*
 * Polls the catalogue each frame and copies its progress to the bar and the labels. At exactly 1
 * it starts Hide, which sends the train off, covers the screen and switches the panel off beneath
 * the cover. A flag on the catalogue records that this has begun, and StartMusic waits for that
 * same flag.
 */
using System.Globalization;

namespace ZestyRoamer;

/// <summary>Shows the catalogue's progress, sends the train off when it is complete, and starts the hub's music.</summary>
public sealed class LoadingScreen : Component
{
    const string Waiting = "Loading, this might take a moment ";

    /// <summary>
    /// Five lines, because the counter runs from 0 to just under 4 and is rounded: 3.9 gives index
    /// 4. The plain line stands twice to make a longer pause before the dots.
    /// </summary>
    static readonly string[] WaitingLines =
    [
        Waiting,
        Waiting,
        Waiting + " . ",
        Waiting + " . . ",
        Waiting + " . . . ",
    ];

    public required Box progressBar;
    public required Label loadingText;
    public required Label loadingProgressText;
    public required LoadingTrain trainAnimator;
    public required Node loadingPanel;

    bool hideLoadingScreen;
    float dotCounter;
    /// <summary>
    /// Lies outside the progress range, so the first frame writes the label even at 0.
    /// </summary>
    float shownProgress = -1;

    static AssetsManager Catalogue => AssetsManager.Instance;

    public event Action? OnLoadingScreenHide;

    public void PlayBackgroundMusic()
    {
        AudioManager.Instance.InitializeBackgroundMusic(FMODEvents.Instance.backgroundTheme);
        AudioManager.Instance.SetBackgroundMusicParameter(AudioManager.BackgroundVolume, 1);
    }

    protected override void OnFirstFrame() => Run(StartMusic());

    protected override void OnLateFrame()
    {
        float progress = Catalogue.loadingProgress;
        if (progress != shownProgress)
        {
            progressBar.FillAmount = shownProgress = progress;
            loadingProgressText.Text = (progress * 100).ToString("F2", CultureInfo.InvariantCulture) + "%";
        }

        // Two steps a second, so the dots repeat about every two seconds.
        dotCounter += 2 * Time.Delta;
        if (dotCounter >= 4)
            dotCounter = 0;
        loadingText.Text = progress == 1 ? "" : WaitingLines[(int)MathF.Round(dotCounter)];

        // The catalogue's flag counts as well as this one, so a screen that finds it already set
        // does not play the departure.
        if (hideLoadingScreen || progress != 1 || Catalogue.hideLoadingScreen)
            return;
        Run(Hide());
        // Set at once, while Hide is still waiting; otherwise the next frame would start a second
        // departure.
        hideLoadingScreen = Catalogue.hideLoadingScreen = true;
    }

    IEnumerable<Wait> Hide()
    {
        yield return Wait.Seconds(0.5f);
        progressBar.Node.Active = false;
        yield return Wait.Seconds(0.5f);
        trainAnimator.Move();
        // Counted from the start of Hide, the train leaves at 1 s, the cover begins to close at
        // 2.5 s and is full at 3 s, when the panel goes. The train's own 1.7 s of movement ends in
        // between.
        var blocker = PanelSwitcher.Instance!.uiBlocker;
        blocker
            .FadeTo(1, 0.5f)
            .Delayed(1.5f)
            .OnComplete(() =>
            {
                blocker.FadeTo(0, 0.5f);
                loadingPanel.Active = false;
                OnLoadingScreenHide?.Invoke();
            });
    }

    IEnumerable<Wait> StartMusic()
    {
        if (!Catalogue.allAssetsLoaded)
        {
            // The three seconds match the time Hide needs to cover the screen, so the music begins
            // as the hub appears.
            yield return Wait.Until(() => Catalogue.hideLoadingScreen);
            yield return Wait.Seconds(3);
        }
        PlayBackgroundMusic();
    }
}
