using Tavilune.Engine;

namespace Tavilune.App.Capture;

/// <summary>Makes the permission plugin for one opening of the scene editor. Found in <see cref="World.Services"/>.</summary>
public interface IPermissionPluginFactory
{
    /// <param name="sendMessage">Where the plugin sends its answers: message name and argument.</param>
    IPermissionPlugin Create(World world, Action<string, string> sendMessage);
}
