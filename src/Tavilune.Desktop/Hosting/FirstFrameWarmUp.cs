using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavilune.Desktop.Rendering;
using Tavilune.Desktop.Text;
using Tavilune.Engine.Drawing;

namespace Tavilune.Desktop.Hosting;

/// <summary>
/// Compiles, on another thread while the window is being made, code that the first frame would otherwise compile on
/// the window's thread: the ahead-of-time image leaves out generic code over value types (the text cache's tables
/// keyed by <see cref="TextRequest"/>, the renderer's clip stack, the page sizing) and MonoGame's upload path for
/// bytes. Only a head start: whatever is not compiled here is compiled where it is first used, as before.
/// </summary>
internal static class FirstFrameWarmUp
{
    public static void Run()
    {
        try
        {
            var request = new TextRequest("a", null, 16, 10, 10, TextAlignH.Left, TextAlignV.Top, false, 1, 1, false);
            var entries = new Dictionary<TextRequest, object>();
            entries[request] = request.Text;
            _ = entries.ContainsKey(request) && entries.TryGetValue(request, out _);
            entries.Remove(request);
            entries.Clear();
            var prepared = new Dictionary<TextRequest, (object, object?)>();
            prepared[request] = (request.Text, null);
            prepared.Remove(request);
            prepared.Clear();
            var clips = new Stack<(int X, int Y, int W, int H)>();
            clips.Push((0, 0, 1, 1));
            _ = clips.Peek();
            _ = clips.Count;
            clips.Clear();
            _ = new List<DrawCommand> { default }[0];
            _ = GpuTextures.NewPageSize(8, 8, [(8, 8), (8, 8)], 16, 32);
            PrepareUploads();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing is lost: the first frame compiles what it needs.
        }
    }

    /// <summary>MonoGame's <c>SetData&lt;byte&gt;</c> path, compiled without a device.</summary>
    /// <remarks>
    /// The trimmed release keeps these methods over <see cref="byte"/> because the renderer calls them; a method the
    /// trimmer removed is simply not found here, and the first frame compiles what it needs.
    /// </remarks>
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "Only a warm-up of instantiations the renderer uses itself.")]
    private static void PrepareUploads()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var m in typeof(Texture2D).GetMethods(all))
        {
            if (!m.IsGenericMethodDefinition || m.GetGenericArguments().Length != 1) continue;
            if (m.Name is not ("SetData" or "ValidateParams" or "CommonValidations" or "PlatformSetData" or "PlatformSetDataBody")) continue;
            try { RuntimeHelpers.PrepareMethod(m.MakeGenericMethod(typeof(byte)).MethodHandle); }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException) { }
        }
        _ = new Rectangle?(new Rectangle(0, 0, 1, 1)).GetValueOrDefault();
    }
}
