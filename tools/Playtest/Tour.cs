namespace ZestyRoamer.Playtest;

/// <summary>A walk through some screens. Every route in this assembly is found and played by the tour and the benchmark.</summary>
interface IRoute
{
    void Play(Tour tour);
}

/// <summary>Plays the routes; what happens at each of their stops is up to the kind of tour.</summary>
abstract class Tour
{
    /// <summary>The running game, for the route to dispose.</summary>
    protected TestGame Game { get; private set; } = null!;

    /// <summary>Starts a game and plays until it shows its scene.</summary>
    public TestGame Start(TestSetup? setup = null) => Adopt(TestGame.Start(Adapt(setup ?? new TestSetup())));

    /// <summary>Starts a game and leaves it before its first frame.</summary>
    public TestGame Launch(TestSetup setup) => Adopt(new TestGame(Adapt(setup)));

    /// <summary>A screen worth a picture and a measurement. The game then plays on for that long.</summary>
    public abstract void Stop(string name, float seconds = 2);

    /// <summary>A picture that is not worth measuring, such as a sheet of art. No time passes.</summary>
    public virtual void Snapshot(string name) { }

    public void PlayRoutes(string filter)
    {
        var routes = typeof(Tour)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IRoute)));
        foreach (
            var type in routes
                .Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
                .OrderBy(type => type.Name)
        )
            ((IRoute)Activator.CreateInstance(type)!).Play(this);
    }

    protected virtual TestSetup Adapt(TestSetup setup) => setup;

    protected virtual TestGame Adopt(TestGame game) => Game = game;
}
