namespace ZestyRoamer;

/// <summary>Small, exact helpers that hold no game state. Here: chance and lists.</summary>
public static partial class Utils
{
    static readonly PerGame<Random> systemRandom = new();

    public static bool RollChance(float probability) => Rng.Value < probability;

    public static T? GetRandomElement<T>(List<T>? list) => Pick(list, "The list is null or empty.");

    public static T? GetRandomElement<T>(T[]? array) => Pick(array, "The array is null or empty.");

    /// <summary>That many distinct positions of the list in random order; null when it is too short.</summary>
    public static List<T>? GetRandomElements<T>(List<T> list, int n)
    {
        if (list.Count < n)
        {
            Log.Error("List does not contain enough elements.");
            return null;
        }
        List<T> shuffled = [.. list];
        ShuffleList(shuffled);
        return shuffled[..n];
    }

    public static void ShuffleList<T>(List<T> list)
    {
        var random = systemRandom.Value ??= new Random(Rng.Index(int.MaxValue));
        for (int k = list.Count; k > 1; k--)
            Swap(list, index1: random.Next(k), index2: k - 1);
    }

    /// <summary>How often each element occurs, in the order of first occurrence.</summary>
    public static OrderedDictionary<T, int> GetCounts<T>(List<T> list)
        where T : notnull => new(list.CountBy(element => element));

    public static void Swap<T>(List<T> list, int index1, int index2)
    {
        if (Between(index1, 0, list.Count - 1) && Between(index2, 0, list.Count - 1))
            (list[index1], list[index2]) = (list[index2], list[index1]);
        else
            Log.Error("Invalid indices for swapping elements.");
    }

    public static void Swap<T>(List<T> list, T element1, T element2) =>
        Swap(list, index1: list.IndexOf(element1), index2: list.IndexOf(element2));

    static T? Pick<T>(IReadOnlyList<T>? elements, string emptyWarning)
    {
        if (elements is { Count: > 0 })
            return elements[Rng.Index(elements.Count)];
        Log.Warn(emptyWarning);
        return default;
    }
}
