using System.Collections.Concurrent;

namespace ZestyRoamer.Playtest;

/// <summary>Which screens and dialogs exist, which of them were ever shown, and which sounds were ever heard.</summary>
sealed class Coverage
{
    // The registry keeps these, but the game's rules give them no moment: a sad slot host sounds the clown's horn,
    // and a disliked gift, which shows the serious face, sounds anger.
    static readonly string[] SoundsNothingPlays = ["qingqueSad", "seriousEmotion"];

    readonly ConcurrentDictionary<string, bool> reached = new(
        ZestyRoamerGame.SceneNames.Select(name => KeyValuePair.Create("scene " + name, false))
    );

    public void NotePanels()
    {
        reached["scene " + Scenes.CurrentName] = true;
        foreach (
            var node in Scenes
                .Root.SelfAndDescendants()
                .Where(node => node.Get<Sky>() != null || (node.IsSolid && node.Get<PopIn>() != null))
        )
            Note($"{node}", node is { IsShown: true, EffectiveAlpha: > 0.5f });
    }

    public void NoteSounds(List<string> heard) =>
        Content
            .LoadAll<SoundEvent>("sounds")
            .FindAll(sound => !SoundsNothingPlays.Contains(sound.name) || heard.Contains(sound.name))
            .ForEach(sound => Note("sound " + sound.name, heard.Contains(sound.name)));

    public override string ToString()
    {
        var missed = reached.Where(entry => !entry.Value).Select(entry => entry.Key).Order().ToList();
        var unplayed = SoundsNothingPlays.Where(name => !reached.ContainsKey("sound " + name));
        return $"Reached {reached.Count - missed.Count} of {reached.Count} scenes, panels and sounds."
            + string.Concat(missed.Select(name => "\n  never: " + name))
            + $"\nNot counted, as nothing in the game plays them: {string.Join(", ", unplayed)}.";
    }

    void Note(string what, bool now) => reached.AddOrUpdate(what, now, (_, before) => before || now);
}
