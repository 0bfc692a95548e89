namespace Tavilune.Engine.Drawing;

/// <summary>The commands of one frame, in drawing order (first drawn first). Reused from frame to frame.</summary>
public sealed class DrawList
{
    internal readonly List<DrawCommand> Items = new();

    /// <summary>The commands in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => Items;

    /// <summary>Number of commands.</summary>
    public int Count => Items.Count;

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear() => Items.Clear();

    /// <summary>Appends a command.</summary>
    public void Add(in DrawCommand command) => Items.Add(command);

    /// <summary>Paths of the objects drawn, in order, with consecutive repeats merged (what a test compares).</summary>
    public List<string> SourcePaths()
    {
        var list = new List<string>();
        foreach (var c in Items)
        {
            var p = c.Source.Path;
            if (list.Count == 0 || list[^1] != p) list.Add(p);
        }
        return list;
    }
}
