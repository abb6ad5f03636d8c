using TapirFramework.Auth;
using TapirFramework.NPC;

namespace ZestyRoamer.Lounge;

/// <summary>A host's place in the lounge.</summary>
public sealed record Booth(LoungeHost Host, OnlineNPC Npc, HostFigure Figure);

/// <summary>The lounge's side of the chat: who is being talked to, what the player is offered to say, and the quiz.</summary>
public sealed class LoungeChat : Component
{
    public const int BestScore = 3;

    public required NpcManager manager;
    public required Booth[] booths;
    public required Button[] choices;
    public required Label playerLine;

    /// <summary>What the chat service said when it refused a turn, under the host's apology.</summary>
    public required Label trouble;
    public required Node thinking;
    public required Node controls;
    public required Node signIn;

    /// <summary>The question that the choices answer; null while they are mere suggestions.</summary>
    string? question;
    bool? wasSignedIn;

    public Booth Current { get; private set; } = null!;

    /// <summary>Earned on this visit, for glory alone.</summary>
    public int Stars { get; private set; }

    public event Action? Asked;
    public event Action? Spoke;
    public event Action<int>? Scored;

    public void TalkTo(Booth booth)
    {
        Current = booth;
        booth.Npc.Talk();
        foreach (var each in booths)
        {
            each.Npc.talkIcon!.Active = each != booth;
            each.Figure.Hush();
        }
        (playerLine.Text, trouble.Text) = ("", "");
        Offer(booth.Host.suggestions);
        manager._output.Text = wasSignedIn == true ? booth.Host.greeting : booth.Host.greetingForGuests;
        Speak();
    }

    public void Choose(Button choice)
    {
        string line = choice.Caption().Text;
        // The model remembers no earlier turn, so an answer brings its question along.
        Say(line, question == null ? line : $"{question} My answer: {line}");
    }

    public void SendTyped()
    {
        string line = manager._input.Text.Trim();
        if (line == "")
            return;
        manager._input.Text = "";
        Say(line, line);
    }

    public void ShowTrivia(string asked, string[] answers)
    {
        manager._output.Text = asked;
        Offer(answers, asked);
    }

    public void ShowGift(string dialogue, int count)
    {
        int score = Math.Clamp(count, 1, BestScore);
        Stars += score;
        manager._output.Text = dialogue;
        Offer(Current.Host.suggestions);
        if (score > 1)
            Current.Figure.Beam();
        Scored?.Invoke(score);
    }

    protected override void OnCreate() => manager.TurnEnded += EndTurn;

    protected override void OnFirstFrame()
    {
        MemoryBankManager.Instance!.LoadData("MemoryBank");
        AudioManager.Instance.InitializeShopMusic(FMODEvents.Instance.shopTheme);
        AudioManager.Instance.SetShopMusicParameter(AudioManager.ShopVolume, 1);
        Current = booths[0];
    }

    protected override void OnFrame()
    {
        bool signedIn = SupabaseManager.Instance.IsSingedIn();
        if (signedIn == wasSignedIn)
            return;
        (wasSignedIn, controls.Active, signIn.Active) = (signedIn, signedIn, !signedIn);
        TalkTo(Current);
    }

    void Say(string shown, string sent)
    {
        playerLine.Text = shown;
        (manager._output.Text, trouble.Text) = ("", "");
        thinking.Active = true;
        manager.SetInput(sent);
        manager.Send();
        Asked?.Invoke();
    }

    void EndTurn(bool succeeded)
    {
        if (!succeeded)
            (manager._output.Text, trouble.Text) = (Current.Host.apology, manager.LastError?.Message ?? "");
        // The question has left the bubble, so its answers go too.
        if (question != null && manager._output.Text != question)
            Offer(Current.Host.suggestions);
        Speak();
    }

    void Speak()
    {
        thinking.Active = false;
        Current.Figure.Speak(manager._output.Text);
        AudioManager.Instance.PlayOneShot(Current.Host.voice);
        Spoke?.Invoke();
    }

    void Offer(string[] lines, string? answering = null)
    {
        question = answering;
        foreach (var (i, choice) in choices.Index())
            (choice.Node.Active, choice.Caption().Text) = (
                i < lines.Length,
                lines.ElementAtOrDefault(i) ?? ""
            );
    }
}
