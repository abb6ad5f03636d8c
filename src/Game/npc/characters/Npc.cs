namespace TapirFramework.NPC;

/// <summary>Somebody to talk to. The node's name says whose text is theirs.</summary>
public class Npc : Component
{
    public Node? talkIcon;
    public string dialogueData = "";

    public virtual void Talk() { }

    protected override void OnFirstFrame() => dialogueData = TextResources.Load("Ink/" + Node.Name);
}

public sealed class OfflineNPC : Npc;
