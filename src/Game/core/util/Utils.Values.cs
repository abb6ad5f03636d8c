/*
 * Holds stateless helpers for text, colours, ranges, grid coordinates and reflection. They stand
 * alone, except that AreStringsSimilar turns the edit count from LevenshteinDistance into a ratio.
 * Bad input is handled case by case, so read a helper's limits before reusing it.
 */
using System.Reflection;

namespace ZestyRoamer;

// Texts and numbers.
public static partial class Utils
{
    public static bool AreStringsSimilar(string a, string b, double threshold)
    {
        // Two empty texts must leave here, as 0 / 0 below gives NaN, which meets no threshold.
        // "Kitten" and "sitting" differ by 3 edits over 7 letters, so they score 4 / 7, about
        // 0.57.
        if (a == b)
            return true;
        int longer = Math.Max(a.Length, b.Length);
        return threshold
            <= (double)(longer - LevenshteinDistance(a.ToLowerInvariant(), b.ToLowerInvariant())) / longer;
    }

    public static int LevenshteinDistance(string a, string b)
    {
        // cost[i, j] is the distance between the first i letters of a and the first j of b;
        // against an empty text it is the other's length, hence i + j.
        var cost = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++)
        for (int j = 0; j <= b.Length; j++)
            cost[i, j] =
                i == 0 || j == 0
                    ? i + j
                    : Math.Min(
                        Math.Min(cost[i - 1, j], cost[i, j - 1]) + 1,
                        cost[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1)
                    );
        return cost[a.Length, b.Length];
    }

    /// <summary>CharacterWarp reads Character Warp.</summary>
    public static string SplitStringByUpperCase(string input) =>
        string.Concat(
            input.Select((letter, i) => i > 0 && char.IsUpper(letter) ? " " + letter : letter.ToString())
        );

    /// <exception cref="FormatException">A pair of characters is no hexadecimal number.</exception>
    public static Color HexToColor(string hex)
    {
        if (hex.Length - (hex.StartsWith('#') ? 1 : 0) is 6 or 8)
            return Color.Hex(hex);
        Log.Error("Invalid hex string length. Must be 6 or 8 characters.");
        return Color.Black;
    }

    public static bool Between<T>(T val, T min, T max)
        where T : INumber<T> => min <= val && val <= max;

    /// <summary>
    /// Does not clamp: 15 taken from 0..10 to 0..100 gives 150. inMin and inMax must differ.
    /// </summary>
    public static float MapNumber(float value, float inMin, float inMax, float outMin, float outMax) =>
        (value - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    /// <summary>
    /// A step in x moves (+0.5, +0.25), one in y (-0.5, +0.25) and one in z (0, +0.25); cell (0, 0,
    /// 0) lands at offset + (0, 0.75).
    /// </summary>
    public static Vector3 CartToIso((int x, int y, int z) coord, Vector3 offset) =>
        offset
        + new Vector3((coord.x - coord.y) * 0.5f, (coord.z + 1) * 0.25f + (coord.x + coord.y + 2) * 0.25f, 0);

    /// <summary>
    /// The shift binds before the &amp;, so layer 3 tests the bit worth 8.
    /// </summary>
    public static bool CheckIfInMask(int mask, int layer) => (mask & 1 << layer) != 0;

    public static string GetNameOfEnum(Enum value) => value.ToString();

    /// <summary>
    /// Counts inherited public fields too, but no properties, statics or constants; Currency gives
    /// 2.
    /// </summary>
    public static int GetNumberOfVariables<T>() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Length;
}
