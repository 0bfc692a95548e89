using System.Text.Json;

namespace Tavilune.App.Avatar;

/// <summary>
/// What the asset pack says about the doll besides its catalogs (<c>Data/AvatarLayout</c>): where the body picture's
/// centre goes and the sorting orders the art is drawn for. A pack without it, or with parts of it unreadable, gets
/// the orders below and the body at the doll's origin.
/// </summary>
public sealed class AvatarLayoutData
{
    /// <summary>The orders the art is drawn for; the editor sets the switchable ones itself.</summary>
    public static readonly IReadOnlyDictionary<string, int> DefaultOrders = new Dictionary<string, int>
    {
        ["Wing"] = 10, ["Hat"] = 2, ["HairBackBase"] = 3, ["HairBackLine"] = 4, ["HairBackAcc"] = 5, ["Tail"] = 6,
        ["HairAddBase"] = 7, ["HairAddLine"] = 8, ["HairAddAcc"] = 9, ["Body"] = 11, ["Face"] = 12, ["FaceAdorment"] = 13,
        ["EyeBase"] = 14, ["EyeLine"] = 15, ["Eyebrow"] = 16, ["Mouth"] = 17, ["Socks"] = 18, ["Shoes"] = 19,
        ["Shirt"] = 23, ["Pants"] = 21, ["Necklace"] = 24, ["Bag"] = 24, ["PoseBase"] = 25, ["PoseLine"] = 26,
        ["Earring"] = 28, ["Glass"] = 36, ["HairFrontBase"] = 31, ["HairFrontLine"] = 32, ["HairFrontWhite"] = 33,
        ["HairFrontAcc"] = 34,
    };

    public int BodyX { get; private set; }
    public int BodyY { get; private set; }
    public Dictionary<string, int> Orders { get; } = new(DefaultOrders);

    public int Order(string part) => Orders.TryGetValue(part, out var o) ? o : 0;

    /// <summary>Reads the layout text; anything it cannot read keeps its default.</summary>
    public static AvatarLayoutData Parse(string? json)
    {
        var data = new AvatarLayoutData();
        if (string.IsNullOrEmpty(json)) return data;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return data;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Name.Equals("Body", StringComparison.OrdinalIgnoreCase) && p.Value.ValueKind == JsonValueKind.Object)
                {
                    foreach (var b in p.Value.EnumerateObject())
                    {
                        if (b.Value.ValueKind != JsonValueKind.Number || !b.Value.TryGetInt32(out var v)) continue;
                        if (b.Name.Equals("iXPosition", StringComparison.OrdinalIgnoreCase)) data.BodyX = v;
                        else if (b.Name.Equals("iYPosition", StringComparison.OrdinalIgnoreCase)) data.BodyY = v;
                    }
                }
                else if (p.Name.Equals("SortingOrders", StringComparison.OrdinalIgnoreCase) && p.Value.ValueKind == JsonValueKind.Object)
                {
                    foreach (var o in p.Value.EnumerateObject())
                        if (o.Value.ValueKind == JsonValueKind.Number && o.Value.TryGetInt32(out var v)) data.Orders[o.Name] = v;
                }
            }
        }
        catch (JsonException)
        {
        }
        return data;
    }
}
