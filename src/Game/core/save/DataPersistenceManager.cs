namespace ZestyRoamer;

/// <summary>Owns the live save record: reads it at every scene load, and collects and writes it on request.</summary>
public sealed partial class DataPersistenceManager : Component
{
    public string saveFileName = "save.json";

    /// <summary>Whose cloud copy to read and write.</summary>
    public required ISignedInPlayer player;

    /// <summary>Unset until the first scene has loaded; replaced whole by every load.</summary>
    public GameData gameData = null!;

    FileDataHandler fileDataHandler = null!;
    bool fileIsBehind;
    bool quitsAnyway;

    public static DataPersistenceManager instance => Singleton.Require<DataPersistenceManager>();

    static List<IDataPersistence> dataPersistenceObjects => Scenes.FindAll<IDataPersistence>();

    public event Action? onLoadingFinish;
    public event Action? onSavingFinish;

    /// <summary>A save could not be written, after the last one was. The live record still holds everything.</summary>
    public event Action? WriteFailed;

    /// <summary>The save file could not be read in full; it is kept as it was where this says, and read as far as it could be.</summary>
    public event Action<SaveDamage>? Damaged;

    /// <summary>The player asked to quit while the file is behind, which would lose what it lacks.</summary>
    public event Action? QuitWouldLoseProgress;

    /// <summary>The file lacks progress that only the live record holds.</summary>
    public bool IsFileBehind => fileIsBehind;

    /// <summary>The folder that the save file is in.</summary>
    public string SaveFolder => Path.GetDirectoryName(fileDataHandler.FullPath)!;

    public static List<Type> GetAllGameDataType() =>
        [
            .. AppDomain
                .CurrentDomain.GetAssemblies()
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type.IsSubclassOf(typeof(BaseGameData))),
        ];

    public void LoadFromLocal()
    {
        Log.Info("Load from local file");
        // After a failed write the file is older than the live record; reading it would undo the player's progress.
        var loaded = fileIsBehind ? gameData : fileDataHandler.Load();
        if (loaded == null)
            Log.Info("No save data found, initializing data to defaults");
        Adopt(loaded ?? new GameData());
        if (!fileIsBehind && fileDataHandler.Damage is { } damage)
            Damaged?.Invoke(damage);
    }

    public void SaveToLocal()
    {
        if (gameData == null)
            return;
        Log.Info("Saving game data to local file");
        CollectState();
        bool wasBehind = fileIsBehind;
        fileIsBehind = !fileDataHandler.Save(gameData);
        if (fileIsBehind && !wasBehind)
            WriteFailed?.Invoke();
        onSavingFinish?.Invoke();
    }

    /// <summary>Saves, and says whether the game may close now; when that would lose progress, the player is asked first.</summary>
    public bool MayQuit()
    {
        SaveToLocal();
        if (!fileIsBehind || quitsAnyway)
            return true;
        QuitWouldLoseProgress?.Invoke();
        return false;
    }

    /// <summary>The player's answer to <see cref="QuitWouldLoseProgress"/>.</summary>
    public void QuitAnyway()
    {
        quitsAnyway = true;
        App.Current.Close();
    }

    /// <summary>Brings the live record up to date with the components, and writes nothing.</summary>
    public void CollectState() => dataPersistenceObjects.ForEach(keeper => keeper.SaveData(gameData));

    protected override void OnCreate()
    {
        if (Singleton.KeepForever(this))
            fileDataHandler = new FileDataHandler(DataFolder, saveFileName);
    }

    protected override void OnEnable() => Scenes.Loaded += LoadFromLocal;

    protected override void OnDisable() => Scenes.Loaded -= LoadFromLocal;

    protected override void OnPause(bool paused) => SaveToLocal();

    protected override void OnQuit() => SaveToLocal();

    void Adopt(GameData record)
    {
        gameData = record;
        dataPersistenceObjects.ForEach(keeper => keeper.LoadData(record));
        onLoadingFinish?.Invoke();
    }
}
