namespace Tavilune.Engine.Physics;

/// <summary>
/// Told when a collider starts or stops overlapping a trigger area. Components of both objects hear it: the
/// trigger's with the other collider, the other's with the trigger.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>A collider began to overlap this trigger area.</summary>
    void OnTriggerEnter2D(Collider2D other);
    /// <summary>A collider stopped overlapping this trigger area (also when it was hidden, switched off or destroyed).</summary>
    void OnTriggerExit2D(Collider2D other);
}
