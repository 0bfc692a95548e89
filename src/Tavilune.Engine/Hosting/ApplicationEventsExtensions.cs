using Tavilune.Engine.Hosting;

namespace Tavilune.Engine;

/// <summary>The world's application events (pause, quit), one per world.</summary>
public static class ApplicationEventsExtensions
{
    extension(World world)
    {
        /// <summary>Focus and closing of the app's window.</summary>
        public ApplicationEvents Application
        {
            get
            {
                var a = world.Services.Get<ApplicationEvents>();
                if (a is null)
                {
                    a = new ApplicationEvents();
                    world.Services.Set(a);
                }
                return a;
            }
        }
    }
}
