using Tavilune.AssetForge.Art;

namespace Tavilune.AssetForge.Avatar;

/// <summary>
/// One catalog item: its code and the layers drawn for it. <see cref="Line"/> is saved under the base
/// code + <see cref="LineSuffix"/> ("L", or "C" for pose lines), <see cref="White"/> under + "W",
/// <see cref="Accessory"/> under + "A".
/// </summary>
public sealed record AvatarItem(string Code, Action<Sketch> Base, Action<Sketch>? Line = null, Action<Sketch>? White = null,
    Action<Sketch>? Accessory = null, string LineSuffix = "L")
{
    public string BaseCode => Code[..4];
}
