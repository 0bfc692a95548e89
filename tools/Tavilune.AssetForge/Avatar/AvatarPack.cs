/*
 * Renders every avatar item and writes the pictures and catalogs into the pack. Build flattens the
 * categories into one job list, renders the jobs in parallel and stores each centre by job index.
 * It then walks the categories in the same order to pair items with centres, and finishes with the
 * colour palettes, the body picture and the layout data.
 */
using SkiaSharp;
using Tavilune.AssetForge.Art;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Avatar;

/// <summary>The 24 avatar catalogs, every item picture with its auxiliary pictures, the body and the layout data.</summary>
public static class AvatarPack
{
    /// <summary>
    /// The letter names both the picture folder and the catalog, so it must agree with the first
    /// letter of the item codes.
    /// </summary>
    public static IReadOnlyList<(char Letter, List<AvatarItem> Items)> Categories() =>
    [
        ('A', Eyebrows.Items()), ('B', Eyes.Items()), ('C', Mouths.Items()), ('D', Faces.Items()), ('E', Adornments.Items()),
        ('F', FrontHair.Items()), ('G', BackHair.Items()), ('H', AddHair.Items()), ('I', Tops.Items()), ('J', Skirts.Items()),
        ('K', Pants.Items()), ('L', Poses.Items()), ('M', Socks.Items()), ('N', Shoes.Items()), ('O', Necklaces.Items()),
        ('P', Earrings.Items()), ('Q', Hats.Items()), ('R', Glasses.Items()), ('S', Bags.Items()), ('T', Wings.Items()), ('U', Tails.Items()),
    ];

    public static void Build(PackBuilder pack)
    {
        var cats = Categories();
        // Flattening keeps category and item order, and the catalog loop below relies on that to
        // find each item's position.
        var jobs = cats.SelectMany(c => c.Items.Select(item => (c.Letter, Item: item))).ToArray();
        var positions = new (int X, int Y)[jobs.Length];
        // Each job writes only its own slot in positions, so the array needs no lock. AddSprite,
        // however, is called from several threads and in no fixed order, and the drawing delegates
        // run side by side, so they must not share changing state.
        Parallel.For(0, jobs.Length, i =>
        {
            var (letter, item) = jobs[i];
            // The results are read by fixed index: 0 base, 1 line, 2 white, 3 accessory.
            var layers = CropSet.Render(Doll.World, item.Base, item.Line, item.White, item.Accessory);
            string folder = $"Images/Avatar/{letter}/";
            // The catalog holds one position per item, taken from the base layer.
            positions[i] = (layers[0].CenterX, layers[0].CenterY);
            pack.AddSprite(folder + item.Code, layers[0].Bitmap);
            // Auxiliary names drop the last digit of the code: G0010 has its lines saved as G001L.
            if (item.Line is not null) pack.AddSprite(folder + item.BaseCode + item.LineSuffix, layers[1].Bitmap);
            if (item.White is not null) pack.AddSprite(folder + item.BaseCode + "W", layers[2].Bitmap);
            if (item.Accessory is not null) pack.AddSprite(folder + item.BaseCode + "A", layers[3].Bitmap);
            // Disposed only after the AddSprite calls, which must therefore be done with the
            // pixels when they return.
            foreach (var l in layers) l.Bitmap.Dispose();
        });
        // Runs on across categories without a reset: if A held 20 items, the first item of B would
        // read positions[20].
        int k = 0;
        foreach (var (letter, items) in cats)
        {
            var list = new List<AvatarContents>();
            for (int n = 0; n < items.Count; n++, k++)
                list.Add(new AvatarContents(n, items[n].Code, positions[k].X, positions[k].Y));
            pack.AddJson("Data/Avatar" + letter, new Catalog<AvatarContents>(list));
        }
        pack.AddJson("Data/AvatarV", Palette(Palettes.Skin));
        pack.AddJson("Data/AvatarW", Palette(Palettes.Hair));
        pack.AddJson("Data/AvatarX", Palette(Palettes.Eye));

        var body = Cropper.Render(Doll.World, Body.Draw);
        pack.AddSprite("Images/Avatar/Body", body.Bitmap);
        pack.AddJson("Data/AvatarLayout", new AvatarLayout(
            new LayoutPosition("Body", body.CenterX, body.CenterY),
            SortingOrders));
        body.Bitmap.Dispose();
    }

    /// <summary>
    /// Colours have no picture, so their position is 0, 0; the array index is their number.
    /// </summary>
    private static Catalog<AvatarContents> Palette(string[] codes) =>
        new(codes.Select((c, i) => new AvatarContents(i, c, 0, 0)).ToList());

    /// <summary>The sorting orders the art is drawn for; the editor sets the switchable ones itself.</summary>
    public static readonly Dictionary<string, int> SortingOrders = new()
    {
        ["Wing"] = 10, ["Hat"] = 2, ["HairBackBase"] = 3, ["HairBackLine"] = 4, ["HairBackAcc"] = 5, ["Tail"] = 6,
        ["HairAddBase"] = 7, ["HairAddLine"] = 8, ["HairAddAcc"] = 9, ["Body"] = 11, ["Face"] = 12, ["FaceAdorment"] = 13,
        ["EyeBase"] = 14, ["EyeLine"] = 15, ["Eyebrow"] = 16, ["Mouth"] = 17, ["Socks"] = 18, ["Shoes"] = 19, ["Shirt"] = 23,
        ["Pants"] = 21, ["Necklace"] = 24, ["Bag"] = 24, ["PoseBase"] = 25, ["PoseLine"] = 26, ["Earring"] = 28, ["Glass"] = 36,
        ["HairFrontBase"] = 31, ["HairFrontLine"] = 32, ["HairFrontWhite"] = 33, ["HairFrontAcc"] = 34,
    };
}
