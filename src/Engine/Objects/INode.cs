namespace ZestyRoamer.Engine;

/// <summary>A node, or something that sits on one, so that layouts and tweens take either.</summary>
public interface INode
{
    Node Node { get; }
}
