/*
 * Builds the listed entries in batches and hands each asset to a callback. The caller repeats Step
 * until IsDone; the list itself is fetched inside the first step, so a broken file lands in Error
 * just as a broken asset does.
 */
namespace ZestyRoamer.Engine;

/// <summary>A label's assets arriving a few at a time, so that the loading screen keeps moving.</summary>
public sealed class AssetLoad<T>
    where T : Asset
{
    const int AssetsPerStep = 12;

    readonly Func<List<AssetEntry>> list;
    readonly Action<T> onArrival;
    List<AssetEntry>? entries;
    int arrived;

    internal AssetLoad(Func<List<AssetEntry>> list, Action<T> onArrival)
    {
        this.list = list;
        this.onArrival = onArrival;
    }

    public ContentException? Error { get; private set; }
    /// <summary>
    /// Before the first step the count is null, which equals no number; an empty list succeeds at 0
    /// of 0.
    /// </summary>
    public bool Succeeded => arrived == entries?.Count;
    public bool IsDone => Succeeded || Error != null;
    public float Fraction => entries is { Count: > 0 } ? (float)arrived / entries.Count : 0;

    public void Step()
    {
        try
        {
            entries ??= list();
            for (int i = 0; i < AssetsPerStep && !IsDone; i++, arrived++)
                onArrival((T)entries[arrived].Build());
        }
        catch (ContentException broken)
        {
            Error = broken;
        }
    }
}
