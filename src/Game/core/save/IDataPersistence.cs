namespace ZestyRoamer;

/// <summary>A component that keeps part of its state in the save record. The save manager finds it by itself, even hidden.</summary>
public interface IDataPersistence
{
    void LoadData(GameData data);

    void SaveData(GameData data);
}
