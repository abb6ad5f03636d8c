namespace ZestyRoamer.Engine;

/// <summary>
/// Drawings as pixels, in sizes a factor of √2 apart, within a budget. A size that is missing is made on a worker
/// while the nearest one stands in.
/// </summary>
sealed class RasterCache(bool live) : IDisposable
{
    const long Budget = 64 << 20;
    const float LongestSide = 3072;
    const int StandInReach = 12;
    const double FirstPause = 1;
    const double LongestPause = 60;

    readonly App app = App.Current;
    readonly Dictionary<(VectorArt Art, int Level), Raster> rasters = [];
    readonly Dictionary<VectorArt, Urgency> underway = [];
    readonly Dictionary<VectorArt, (double Until, double Pause)> failed = [];
    long bytes;
    volatile bool disposed;

    /// <param name="scale">Pixels per unit of the drawing.</param>
    /// <param name="atOnce">Makes a missing size here and now, as a still picture needs.</param>
    public Raster? Get(VectorArt art, float scale, bool atOnce)
    {
        int level = LevelFor(art, scale);
        if (!rasters.TryGetValue((art, level), out var raster))
        {
            if (atOnce)
                raster = Store(art, level, art.Rasterise(ScaleOf(level)));
            else
                Request(art, level, Urgency.OnScreen);
        }
        for (int step = 1; raster == null && step <= StandInReach; step++)
            raster =
                rasters.GetValueOrDefault((art, level + step))
                ?? rasters.GetValueOrDefault((art, level - step));
        raster?.LastUsed = app.Time.Frame;
        return raster;
    }

    /// <summary>What the kept pixels take, in bytes.</summary>
    public long Bytes => bytes;

    public void Prepare(VectorArt art, float scale, bool urgent)
    {
        int level = LevelFor(art, scale);
        if (live && !rasters.ContainsKey((art, level)))
            Request(art, level, urgent ? Urgency.OnScreen : Urgency.Soon);
    }

    /// <summary>Makes pixels of some other kind on a worker and hands them over in a later frame; at once when not live.</summary>
    public void Make<T>(Func<T> make, Action<T> done)
    {
        if (!live)
            done(make());
        else
            InBackground(
                Urgency.OnScreen,
                () =>
                {
                    var made = make();
                    app.Post(() => done(made));
                }
            );
    }

    /// <summary>Parses a drawing while there is nothing better to do; rasterising it later is then quick.</summary>
    public void ReadAhead(VectorArt art)
    {
        if (live)
            InBackground(Urgency.Someday, () => _ = art.Visible);
    }

    /// <summary>Drops the longest unused pixels once the budget is overdrawn, but none of this frame's.</summary>
    public void Trim()
    {
        if (bytes <= Budget)
            return;
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            if (bytes <= Budget * 0.8 || raster.LastUsed == app.Time.Frame)
                break;
            rasters.Remove(key);
            bytes -= raster.Bytes;
            raster.Image.Dispose();
        }
    }

    public void Dispose()
    {
        disposed = true;
        foreach (var raster in rasters.Values)
            raster.Image.Dispose();
    }

    // Level 0 is one unit of a drawing on one unit of the canvas in a 1280×720 window.
    static float ScaleOf(int level) => 1.6f * MathF.Pow(2, level / 2f);

    static int LevelFor(VectorArt art, float scale)
    {
        float side = Math.Max(art.Size.X, art.Size.Y);
        return (int)
            MathF.Ceiling(
                2 * MathF.Log2(Math.Clamp(scale, 16 / side, LongestSide / side) / ScaleOf(0)) - 0.2f
            );
    }

    // Uploading much more than a screenful drops frames, so a drawing magnified beyond that is stretched instead.
    static float LargestScale(VectorArt art, Vector2 screen) =>
        Math.Max(
            MathF.Sqrt(1.15f * screen.X * screen.Y / (art.Visible.Width * art.Visible.Height)),
            screen.Y / Renderer.DesignSize.Y
        );

    void Request(VectorArt art, int level, Urgency urgency)
    {
        // One size at a time: a zoom passes through many that it will not need again.
        if (underway.TryGetValue(art, out var earlier) && earlier <= urgency)
            return;
        if (failed.TryGetValue(art, out var failure) && app.Time.UnscaledElapsed < failure.Until)
            return;
        underway[art] = urgency;
        var screen = Vector2.Max(new(app.Screen.Width, app.Screen.Height), Renderer.DesignSize * ScaleOf(0));
        InBackground(
            urgency,
            () =>
            {
                Raster raster;
                try
                {
                    raster = art.Rasterise(Math.Min(ScaleOf(level), LargestScale(art, screen)));
                }
                catch
                {
                    app.Post(() => Failed(art));
                    throw;
                }
                app.Post(() =>
                {
                    underway.Remove(art);
                    failed.Remove(art);
                    Store(art, level, raster);
                });
            }
        );
    }

    // It is asked for again after a pause that doubles with each failure, so a lasting fault costs little.
    void Failed(VectorArt art)
    {
        underway.Remove(art);
        double pause = failed.TryGetValue(art, out var last)
            ? Math.Min(last.Pause * 2, LongestPause)
            : FirstPause;
        failed[art] = (app.Time.UnscaledElapsed + pause, pause);
    }

    Raster Store(VectorArt art, int level, Raster raster)
    {
        if (
            app.Screen.Gpu is { } gpu
            && raster.Image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture
        )
        {
            raster.Image.Dispose();
            raster = raster with { Image = texture };
        }
        raster.LastUsed = app.Time.Frame;
        if (rasters.TryAdd((art, level), raster))
            bytes += raster.Bytes;
        else
            raster.Image.Dispose();
        return rasters[(art, level)];
    }

    void InBackground(Urgency urgency, Action job) =>
        ArtWorkers.Enqueue(
            urgency,
            () =>
            {
                try
                {
                    if (!disposed)
                        job();
                }
                catch (Exception error)
                {
                    app.Log.Error(error.Message);
                }
            }
        );
}
