using Tavilune.Engine.Drawing;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.Input;
using Tavilune.Engine.Physics;
using Tavilune.Engine.UI;

namespace Tavilune.Engine;

/// <summary>The world's input, UI events, 2D physics and sorting layers, one set per world.</summary>
public static class WorldSystemExtensions
{
    extension(World world)
    {
        /// <summary>Pointer, wheel, keys and typed text of the current frame.</summary>
        public InputSystem Input => EngineSystems.Of(world).Input;

        /// <summary>Pointer events, focus and the drag threshold.</summary>
        public EventSystem EventSystem => EngineSystems.Of(world).Events;

        /// <summary>Colliders, ray casts and trigger areas.</summary>
        public Physics2D Physics2D => EngineSystems.Of(world).Physics;

        /// <summary>The named sorting layers.</summary>
        public SortingLayers SortingLayers => EngineSystems.Of(world).SortingLayers;
    }
}
