using Tavilune.Engine.Drawing;
using Tavilune.Engine.Input;
using Tavilune.Engine.Physics;
using Tavilune.Engine.UI;

namespace Tavilune.Engine.Hosting;

/// <summary>
/// The per-world input, UI event, physics and sorting-layer systems, made together on first use and hooked into the
/// world's frame phases: events before Update, trigger checks after LateUpdate.
/// </summary>
internal sealed class EngineSystems
{
    public EngineSystems(World world)
    {
        Input = new InputSystem();
        Events = new EventSystem(world, Input);
        Physics = new Physics2D(world);
        SortingLayers = new SortingLayers();
        world.BeforeUpdate += Events.Process;
        world.AfterLateUpdate += Physics.CheckTriggers;
    }

    public InputSystem Input { get; }
    public EventSystem Events { get; }
    public Physics2D Physics { get; }
    public SortingLayers SortingLayers { get; }

    public static EngineSystems Of(World world)
    {
        var s = world.Services.Get<EngineSystems>();
        if (s is null)
        {
            s = new EngineSystems(world);
            world.Services.Set(s);
        }
        return s;
    }
}
