namespace ZestyRoamer.Engine;

/// <summary>An authored record from content/data. Other assets refer to it as "label/name".</summary>
public abstract class Asset
{
    /// <summary>The file's name, or the "name" member where a file holds a list of assets.</summary>
    public string name = "";

    public override string ToString() => $"{name} ({GetType().Name})";
}
