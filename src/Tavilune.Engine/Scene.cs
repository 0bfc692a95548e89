namespace Tavilune.Engine;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(string name) { Name = name; }

    /// <summary>The scene's registered name.</summary>
    public string Name { get; }

    /// <summary>False while the scene is being built for a later activation: its objects stay asleep and unseen.</summary>
    public bool IsShown { get; internal set; } = true;

    /// <summary>Root objects in hierarchy order.</summary>
    public IReadOnlyList<GameObject> Roots => RootList;

    internal void AddRoot(GameObject go) { if (!RootList.Contains(go)) RootList.Add(go); }
    internal void RemoveRoot(GameObject go) => RootList.Remove(go);
    internal int IndexOfRoot(GameObject go) => RootList.IndexOf(go);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
