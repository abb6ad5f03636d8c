namespace TapirFramework.NPC;

/// <summary>A chat model, configured by the text resources of one folder.</summary>
public abstract class LLMModel : Component
{
    public DataType.Session currentSession = new();
    public string path = "";

    /// <summary>What the player is about to say.</summary>
    public string input = "";

    public abstract void Init();

    public abstract void SetInput(string text);

    public abstract void Send();

    public void LoadJson() =>
        currentSession = Json.Read<DataType.Session>(TextResources.Load(path + "/config")) ?? new();

    /// <summary>Writes the session to the file <see cref="path"/> of the data folder.</summary>
    public void SaveJson()
    {
        string file = Path.GetFullPath(Path.Join(DataFolder, path));
        if (Path.GetRelativePath(DataFolder, file).StartsWith("..", StringComparison.Ordinal))
            Log.Error($"{path} is not inside the data folder");
        else
            Json.TryWriteFile(file, currentSession);
    }

    protected override void OnFirstFrame() => LoadJson();
}
