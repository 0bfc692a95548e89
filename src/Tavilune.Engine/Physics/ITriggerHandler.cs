namespace Tavilune.Engine.Physics;

/// <summary>
/// Told when a collider starts or stops overlapping a trigger area. Components of both objects hear it: the
/// trigger's with the other collider, the other's with the trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
