namespace ZestyRoamer.Lounge;

/// <summary>One of the lounge's hosts: their drawing, and the lines that do not come from the chat model.</summary>
public sealed class LoungeHost : Asset
{
    public required string title;

    /// <summary>A drawing with the layers figure, eyes-open, eyes-shut, mouth-shut, mouth-open and stand.</summary>
    public required string drawing;
    public required SoundEvent voice;
    public required string greeting;
    public required string greetingForGuests;

    /// <summary>Said when nothing came of a turn.</summary>
    public required string apology;

    /// <summary>Things for the player to say.</summary>
    public required string[] suggestions;
}
