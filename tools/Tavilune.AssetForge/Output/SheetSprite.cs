using System.Text.Json.Serialization;

namespace Tavilune.AssetForge.Output;

/// <summary>One sprite of a sheet in PNG pixels (y down); <paramref name="border"/> is written only for nine-slice sprites.</summary>
public sealed record SheetSprite(string name, int x, int y, int w, int h,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int[]? border);
