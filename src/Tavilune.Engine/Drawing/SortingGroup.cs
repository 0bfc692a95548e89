namespace Tavilune.Engine.Drawing;

/// <summary>
/// Draws everything below its object as one unit at the object's place in the hierarchy; inside it, sprites (and
/// nested groups) sort by (sorting layer, sorting order), ties in hierarchy order. UI graphics inside a group sort
/// as layer 0, order 0.
/// </summary>
public sealed class SortingGroup : Component
{
    /// <summary>Index of the sorting layer the group's sprites draw in.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Name of that sorting layer.</summary>
    public string SortingLayerName
    {
        get => GameObject is null ? "Default" : World.SortingLayers.NameOf(SortingLayer);
        set => SortingLayer = GameObject is null
            ? throw new InvalidOperationException("Add the sorting group to an object before naming its sorting layer.")
            : World.SortingLayers.Require(value);
    }

    /// <summary>Order of the whole group among its siblings when it sits inside another group.</summary>
    public int SortingOrder { get; set; }
}
