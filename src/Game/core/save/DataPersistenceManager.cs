namespace ZestyRoamer;

/// <summary>Owns the live save record: reads it at every scene load, and collects and writes it on request.</summary>
public sealed partial class DataPersistenceManager : Component
{
    public string saveFileName = "save.json";

    /// <summary>Unset until the first scene has loaded; replaced whole by every load.</summary>
    public GameData gameData = null!;

    FileDataHandler fileDataHandler = null!;
    bool fileIsBehind;

    public static DataPersistenceManager instance => Singleton.Require<DataPersistenceManager>();

    static List<IDataPersistence> dataPersistenceObjects => Scenes.FindAll<IDataPersistence>();

    public event Action? onLoadingFinish;
    public event Action? onSavingFinish;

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
    }

    public void SaveToLocal()
    {
        if (gameData == null)
            return;
        Log.Info("Saving game data to local file");
        CollectState();
        fileIsBehind = !fileDataHandler.Save(gameData);
        onSavingFinish?.Invoke();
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
