namespace Tavilune.Engine.UI;

/// <summary>
/// Marker of every pointer handler interface. Handlers return whether they consumed the event; an event nobody on an
/// object consumed goes on to the object's parent, and so on up to the root.
/// </summary>
public interface IEventHandler { }
