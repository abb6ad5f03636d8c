namespace ZestyRoamer.Gacha;

/// <summary>
/// The two films that follow a pull, cut to the beat of the reveal's music. Both begin alike, so that hope lasts;
/// only the five-star one goes on to loop the moon.
/// </summary>
public sealed class Cinematic : Component
{
    const float Beat = 60f / 112;

    // A skip takes the film's sounds away quickly, but not so quickly that they click.
    const float SkippedSoundFade = 0.12f;

    public required CameraRig camera;
    public required JourneySet journey;
    public required HeadOnSet headOn;
    public required ArrivalSet arrival;

    /// <summary>All that takes the colour of the best rarity.</summary>
    public required Graphic[] glowingLight;

    /// <summary>The flash that hides a cut.</summary>
    public required Node uiBlocker;

    readonly SoundEvent whistle = Content.Get<SoundEvent>("sounds/trainWhistle");
    readonly SoundEvent rush = Content.Get<SoundEvent>("sounds/trainRush");
    readonly SoundEvent fanfare = Content.Get<SoundEvent>("sounds/goldenFanfare");
    readonly List<SoundInstance> sounds = [];

    public event Action? MusicCued;

    /// <summary>The film has reached its last shot, which it holds.</summary>
    public event Action? Arrived;

    public void Play(Color glow, bool grand)
    {
        Node.Active = true;
        Rewind();
        Array.ForEach(glowingLight, light => light.Color = glow);
        this.Faded(0).FadeTo(1, 0.25f);
        Screen.Prepare(Node);
        MusicCued?.Invoke();
        Run(grand ? FiveStarFilm() : FourStarFilm());
    }

    /// <summary>Stops, and goes back to the first frame. What it still has sounding fades away.</summary>
    public void Rewind()
    {
        StopRoutines();
        sounds.ForEach(sound => sound.Stop(SkippedSoundFade));
        sounds.Clear();
        this.Faded(1).KillTweens();
        uiBlocker.Faded(0).KillTweens();
        CutTo(journey);
        journey.Rewind();
    }

    static Wait Beats(float count) => Wait.Seconds(count * Beat);

    IEnumerable<Wait> FourStarFilm() => Departure().Concat(Climb()).Concat(Finale(grand: false));

    IEnumerable<Wait> FiveStarFilm() => Departure().Concat(MoonLoop()).Concat(Finale(grand: true));

    // The ticket wakes Biscuit, the train pulls in on the first chord, and he rides off on its roof.
    IEnumerable<Wait> Departure()
    {
        camera.Cut(JourneySet.CloseUp, viewSize: 2.3f);
        camera.MoveTo(JourneySet.CloseUp, viewSize: 2.6f);
        journey.DropTicket(1.5f * Beat);
        yield return Beats(1.5f);
        journey.CatchTicket();
        PlaySound(FMODEvents.Instance.pop);
        yield return Beats(0.5f);
        camera.MoveTo(JourneySet.WholeHalt, viewSize: 5.2f);
        journey.PullIn(2 * Beat);
        yield return Beats(2);
        PlaySound(whistle);
        journey.Board(Beat);
        yield return Beats(1);
        camera.Follow(journey.train.Locomotive, new Vector2(150, 110), viewSize: 5.6f);
        journey.PullOut(3 * Beat);
        yield return Beats(3);
    }

    IEnumerable<Wait> Climb()
    {
        journey.RunOn(Beat);
        yield return Beats(1);
    }

    IEnumerable<Wait> MoonLoop()
    {
        PlaySound(rush);
        journey.ApproachLoop(2 * Beat);
        yield return Beats(2);
        Flash(0.6f);
        camera.MoveTo(journey.moon.Position, viewSize: 10.5f);
        journey.Loop(5 * Beat);
        yield return Beats(2);
        PlaySound(fanfare);
        foreach (var firework in journey.fireworks)
        {
            firework.Play();
            yield return Beats(3f / journey.fireworks.Length);
        }
    }

    // The engine bears down on the camera until its lamp fills the screen, and leaves the luggage behind.
    IEnumerable<Wait> Finale(bool grand)
    {
        CutTo(headOn);
        Flash(0.5f);
        PlaySound(rush);
        headOn.Charge(3 * Beat);
        yield return Beats(2.5f);
        uiBlocker.FadeTo(1, 0.5f * Beat).Eased(Ease.InQuad);
        yield return Beats(0.5f);
        CutTo(arrival);
        Flash(1);
        camera.Cut(viewSize: 3.4f);
        camera.MoveTo(Vector2.Zero, CameraRig.RestingSize);
        arrival.Land(grand);
        Arrived?.Invoke();
    }

    /// <summary>A sound of the film, which a skip ends with it.</summary>
    public void PlaySound(SoundEvent sound)
    {
        sounds.RemoveAll(static each => !each.IsSounding);
        sounds.Add(AudioManager.Instance.PlayOneShot(sound));
    }

    void CutTo(Component set)
    {
        journey.Node.Active = set == journey;
        headOn.Node.Active = set == headOn;
        arrival.Node.Active = set == arrival;
        camera.Cut();
    }

    void Flash(float strength)
    {
        uiBlocker.KillTweens();
        uiBlocker.Faded(strength).FadeTo(0, 0.5f * strength);
    }
}
