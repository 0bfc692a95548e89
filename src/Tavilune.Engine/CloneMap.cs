namespace Tavilune.Engine;

/// <summary>Maps objects and components of a copied tree to their copies, for <see cref="Component.OnCloned"/>.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<GameObject, GameObject> Objects = new(ReferenceEqualityComparer.Instance);
    internal readonly Dictionary<Component, Component> Components = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it lies in the copied tree, else the original itself.</summary>
    public GameObject? Map(GameObject? original) =>
        original is not null && Objects.TryGetValue(original, out var c) ? c : original;

    /// <summary>The copy of <paramref name="original"/> when it lies in the copied tree, else the original itself.</summary>
    public T? Map<T>(T? original) where T : Component =>
        original is not null && Components.TryGetValue(original, out var c) ? (T)c : original;
}
