namespace ZestyRoamer;

/// <summary>The base of a record that one component keeps for itself, apart from <see cref="GameData"/>.</summary>
public abstract class BaseGameData;

public abstract class DataPersistence : Component
{
    public Type? componentType;

    public abstract BaseGameData CreateData();

    public abstract void LoadData(BaseGameData data);

    public abstract BaseGameData SaveData();
}

public abstract class DataPersistence<TRecord> : DataPersistence
    where TRecord : BaseGameData
{
    public TRecord? GameData;

    protected override void OnCreate() => componentType = typeof(TRecord);
}

/// <summary>Such records by the name of their type.</summary>
public sealed class ServerData
{
    public Dictionary<string, BaseGameData> gameDatas = [];

    public void UpdateGameData(BaseGameData data) => gameDatas[data.GetType().Name] = data;

    public BaseGameData? TakeGameData(string typeName) => gameDatas.GetValueOrDefault(typeName);
}
