using System.Text.Json;

namespace ZestyRoamer.Minigames;

/// <summary>
/// Reads a level's rows, top row first, one sign for each cell:
/// <code>
/// #        wall                  .        corridor
/// o        power pellet          @        the player's start
/// -        ghost house           +        corridor outside a door of the house
/// B P I C  a ghost's start, in the house
/// b p i c  the wall that the same ghost scatters to
/// 1 to 9   a teleport; each digit is used twice
/// </code>
/// </summary>
public static class LevelText
{
    const string StartSigns = "BPIC";
    const string ScatterSigns = "bpic";

    public static void Bake(PacmanMap map)
    {
        var rows = map.rows;
        if (rows is not [{ Length: > 0 } first, ..] || rows.Any(row => row.Length != first.Length))
            throw new JsonException("the rows must all be equally long");

        var holder = new Node("Nodes");
        List<(char Digit, NodeInfo Marker)> teleports = [];
        for (int y = 0; y < rows.Length; y++)
        for (int x = 0; x < first.Length; x++)
        {
            char sign = rows[^(y + 1)][x];
            var marker = holder.Add(MarkerFor(sign).At(x + 0.5f, y + 0.5f));
            if (sign == '@')
                map.playerStartCoordinate = (x, y);
            else if (char.IsAsciiDigit(sign))
                teleports.Add((sign, marker));
        }

        foreach (var ends in teleports.GroupBy(end => end.Digit, end => end.Marker))
        {
            if (ends.ToList() is not [var one, var other])
                throw new JsonException($"teleport {ends.Key} needs exactly two ends");
            (one.teleportDesination, other.teleportDesination) = (other, one);
        }
        new PacmanMapReader { worldNodesHolder = holder, map = map }.ReadMap();
    }

    static NodeInfo MarkerFor(char sign) =>
        sign switch
        {
            '.' or '@' or (>= '1' and <= '9') => new(),
            '#' => new() { passable = false },
            'o' => new() { hasPowerUpPellet = true },
            '-' => new() { isGhostHouse = true },
            '+' => new() { isGhostHouseEntrance = true },
            _ when OwnerOf(sign, StartSigns) is { } owner => new()
            {
                isGhostHouse = true,
                ghostHouseOwner = owner,
            },
            _ when OwnerOf(sign, ScatterSigns) is { } owner => new()
            {
                passable = false,
                scatterDestinationOwner = owner,
            },
            _ => throw new JsonException($"'{sign}' is no kind of cell"),
        };

    static GhostName? OwnerOf(char sign, string signs) =>
        signs.IndexOf(sign) is >= 0 and var index ? GhostName.Blinky + index : null;
}
