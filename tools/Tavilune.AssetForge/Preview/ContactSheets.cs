/*
 * Composes pictures for checking a finished pack by eye and saves them as PNG files. Render
 * requires the pack's stamp, opens one PackReader and passes it to a builder per sheet; each
 * builder returns a new bitmap that Save encodes and disposes. Doll sheets (Dolls, Category, Fit)
 * collect Piece records from the catalogs, and DrawPieces sorts, tints and places them. The other
 * sheets draw pictures straight into a grid. Catalog positions have y up and the canvas has y
 * down, so y is subtracted wherever they are used.
 */
using SkiaSharp;
using Tavilune.AssetForge.Output;

namespace Tavilune.AssetForge.Preview;

/// <summary>
/// Contact sheets of a generated pack, one PNG per family: dolls in random outfits composed from the
/// catalogs exactly as their positions say, every avatar category, the scene items, bubbles with their
/// text boxes, backgrounds, animations and the UI sheet with its indices.
/// </summary>
public static class ContactSheets
{
    /// <summary>
    /// Indexed by category letter minus 'A', so the order must follow the letters. The names are
    /// also keys into the layout's sorting orders, alone or with "Line", "Acc" or "Base" added. J
    /// and K share "Pants": Outfit wears one or the other.
    /// </summary>
    private static readonly string[] PartNames = ["Eyebrow", "Eye", "Mouth", "Face", "FaceAdorment", "HairFront", "HairBack", "HairAdd", "Shirt", "Pants", "Pants", "Pose", "Socks", "Shoes", "Necklace", "Earring", "Hat", "Glass", "Bag", "Wing", "Tail"];
    /// <summary>
    /// Same index as PartNames. Only A, B, D and F are forced here; Outfit adds J or K itself, and
    /// the rest, the mouth included, may be left off a doll.
    /// </summary>
    private static readonly bool[] Required = [true, true, false, true, false, true, false, false, false, false, false, false, false, false, false, false, false, false, false, false, false];

    public static void Render(string packDir, string outDir, TextWriter log)
    {
        // Forge writes the stamp last, so its presence means the pack was written to the end.
        if (!File.Exists(Path.Combine(packDir, ".stamp"))) throw new ForgeException($"{packDir} holds no generated pack (no .stamp); run --out first.");
        Directory.CreateDirectory(outDir);
        var pack = new PackReader(packDir);
        // Fixed seeds make the dolls repeatable: the same pack gives the same outfits, so two runs
        // can be compared.
        Save(Dolls(pack, 10, 2024), Path.Combine(outDir, "dolls.png"));
        Save(Dolls(pack, 3, 7, 1.3f), Path.Combine(outDir, "dolls-close.png"));
        Save(Dolls(pack, 10, 99), Path.Combine(outDir, "dolls-more.png"));
        // Covers A to U, the categories with pictures. V, W and X are read elsewhere in this class
        // as lists of skin, hair and eye colours.
        for (int c = 0; c < 21; c++) Save(Category(pack, c), Path.Combine(outDir, $"avatar-{(char)('A' + c)}.png"));
        for (int c = 0; c < 21; c++) Save(Fit(pack, c), Path.Combine(outDir, $"fit-{(char)('A' + c)}.png"));
        foreach (char l in "BCE") Save(SheetGrid(pack.Sheet($"Images/Scene/{l}/{l}"), 6, 0.5f), Path.Combine(outDir, $"scene-{l}.png"));
        Save(BubbleSheet(pack), Path.Combine(outDir, "scene-D.png"));
        Save(BackgroundSheet(pack), Path.Combine(outDir, "scene-F.png"));
        Save(Animations(pack), Path.Combine(outDir, "animations.png"));
        var ui = pack.Sheet("UI/UI");
        Save(SheetGrid(ui.Take(80).ToList(), 10, 0.5f, true), Path.Combine(outDir, "ui-sheet-1.png"));
        // Passing 80 as the first index keeps the labels equal to the sprites' real places in the
        // sheet, although this list starts again at 0.
        Save(SheetGrid(ui.Skip(80).ToList(), 10, 0.5f, true, 80), Path.Combine(outDir, "ui-sheet-2.png"));
        var singles = new List<(string, SKBitmap)>();
        // Pictures the pack lacks are left out of the grid instead of stopping the run.
        foreach (var p in new[] { "UI/Loading_S", "UI/Loading_A", "UI/Intro" }.Concat(Enumerable.Range(0, 12).Select(i => $"UI/Title{i}")).Concat(Enumerable.Range(1, 6).Select(i => $"Tutorial/A{i}")).Concat(Enumerable.Range(1, 8).Select(i => $"Tutorial/S{i}")))
            if (pack.Sprite(p) is { } b) singles.Add((p, b));
        Save(SheetGrid(singles, 5, 0.3f), Path.Combine(outDir, "ui-pictures.png"));
        log.WriteLine($"AssetForge: contact sheets written to {Path.GetFullPath(outDir)}.");
    }

    /// <summary>
    /// Takes ownership: the bitmap is disposed here, so callers must not use it afterwards.
    /// </summary>
    private static void Save(SKBitmap bmp, string file)
    {
        File.WriteAllBytes(file, Png.Encode(bmp));
        bmp.Dispose();
    }

    /// <summary>HTML notation as the app reads it: "#RRGGBB" or "#RRGGBBAA" (alpha last, unlike Skia's own parser).</summary>
    private static SKColor Parse(string html)
    {
        // Splits the number from the top byte down: "#11223380" gives red 11, green 22, blue 33
        // and alpha 80, all hex.
        if (html.Length == 9 && html[0] == '#' && uint.TryParse(html.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out uint v))
            return new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        // Six-digit colours go to Skia's parser. Text it can't read becomes magenta, which stands
        // out on a sheet.
        return SKColor.TryParse(html, out var c) ? c : SKColors.Magenta;
    }

    /// <summary>One drawn picture of a doll: resource path, centre, order, tint, mirror.</summary>
    private sealed record Piece(string Path, int X, int Y, int Order, SKColor Tint, bool Mirror);

    /// <summary>
    /// Picks one random outfit and returns its pieces unsorted. The generator is shared with the
    /// dolls that follow, so one more or one fewer random call here changes every later choice of
    /// that sheet.
    /// </summary>
    private static List<Piece> Outfit(PackReader pack, Random rng, Dictionary<string, int> orders)
    {
        var skin = pack.AvatarCatalog('V'); var hair = pack.AvatarCatalog('W'); var eye = pack.AvatarCatalog('X');
        var cSkin = Parse(skin[rng.Next(skin.Count)].Code);
        // Hair colours come in pairs, fill at the even index and line at the odd one: h = 3 reads
        // entries 6 and 7. Halving the count keeps both indices in range.
        int h = rng.Next(hair.Count / 2);
        var cHair = Parse(hair[2 * h].Code); var cLine = Parse(hair[2 * h + 1].Code);
        var cEye = Parse(eye[rng.Next(eye.Count)].Code);
        var pieces = new List<Piece>();
        var body = pack.Json("Data/AvatarLayout").GetProperty("Body");
        pieces.Add(new("Images/Avatar/Body", body.GetProperty("iXPosition").GetInt32(), body.GetProperty("iYPosition").GetInt32(), orders["Body"], cSkin, false));
        bool skirt = rng.Next(2) == 0;
        for (int c = 0; c < 21; c++)
        {
            // J is worn when skirt is true and K when it is false, so never both. The test sits
            // before any random call for the category.
            if (c == 9 && !skirt || c == 10 && skirt) continue;
            bool need = Required[c] || c == 9 || c == 10;
            if (!need && rng.NextDouble() > (c is 8 or 6 or 13 ? 0.9 : 0.45)) continue;
            char letter = (char)('A' + c);
            var cat = pack.AvatarCatalog(letter);
            var (code, x, y) = cat[rng.Next(cat.Count)];
            bool mirror = rng.Next(5) == 0;
            string folder = $"Images/Avatar/{letter}/";
            // The first four characters name the item and the fifth its variant. Companion
            // pictures replace the fifth with a letter, so U0010 has the base U001.
            string baseCode = code[..4];
            string part = PartNames[c];
            int order = PartOrder(c, code, orders);
            // Tints multiply the picture's colours, so white leaves it unchanged. A pose with 'H'
            // in fifth place takes the skin colour and gets its "C" picture as an untinted overlay
            // below.
            var tint = c switch { 1 => cEye, 3 => cSkin, 5 or 6 or 7 => cHair, 11 => code[4] == 'H' ? cSkin : SKColors.White, _ => SKColors.White };
            pieces.Add(new(folder + code, x, y, order, tint, mirror));
            switch (c)
            {
                case 1: pieces.Add(new(folder + baseCode + "L", x, y, orders["EyeLine"], SKColors.White, mirror)); break;
                case 5 or 6 or 7:
                    pieces.Add(new(folder + baseCode + "L", x, y, orders[part + "Line"], cLine, mirror));
                    if (c == 5) pieces.Add(new(folder + baseCode + "W", x, y, orders["HairFrontWhite"], SKColors.White, mirror));
                    // The "A" picture is optional, so it is looked up first; the "L" and "W"
                    // pieces are added unchecked, and DrawPieces skips any that have no sprite.
                    if (pack.Sprite(folder + baseCode + "A") is not null) pieces.Add(new(folder + baseCode + "A", x, y, orders[part + "Acc"], SKColors.White, mirror));
                    break;
                case 11 when code[4] == 'H': pieces.Add(new(folder + baseCode + "C", x, y, orders["PoseLine"], SKColors.White, mirror)); break;
            }
        }
        return pieces;
    }

    /// <summary>
    /// Lower numbers are drawn first and so lie further back. The fixed numbers win over the
    /// layout; other parts use the entry under their own name, then the one ending in "Base", then
    /// 20. A hat with 'U' in fifth place gets 37, just above glasses at 36, while any other hat
    /// gets 2 and falls behind the hair and body.
    /// </summary>
    private static int PartOrder(int c, string code, Dictionary<string, int> orders)
    {
        string part = PartNames[c];
        return c switch
        {
            16 => code[4] == 'U' ? 37 : 2,
            17 => 36,
            8 => 23,
            19 => 10,
            13 => 19,
            14 => 24,
            15 => 28,
            _ => orders.TryGetValue(part, out var o) ? o : orders.GetValueOrDefault(part + "Base", 20),
        };
    }

    private static void DrawPieces(SKCanvas canvas, PackReader pack, IEnumerable<Piece> pieces, float cx, float cy, float k)
    {
        // Equal orders keep the sequence in which the pieces were added, so a caller can put one
        // above another by adding it later.
        foreach (var p in pieces.Select((p, i) => (p, i)).OrderBy(t => t.p.Order).ThenBy(t => t.i).Select(t => t.p))
        {
            var bmp = pack.Sprite(p.Path);
            if (bmp is null) continue;
            // Sizes are normalised to 100 pixels per unit: a picture 200 pixels wide at 200 per
            // unit counts as 100 wide, and with k = 0.62 is drawn 62 wide.
            float ppu = pack.Ppu(p.Path) / 100f;
            float w = bmp.Width / ppu * k, h = bmp.Height / ppu * k;
            // (cx, cy) is the doll's origin on the sheet. With X = 40, k = 0.5 and cx = 100 the
            // piece sits at 120, or at 80 when mirrored. Mirroring needs both this change of side
            // and the flip of the picture below.
            float x = (p.Mirror ? -p.X : p.X) * k + cx, y = cy - p.Y * k;
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(p.Tint, SKBlendMode.Modulate) };
            canvas.Save();
            // Moving the origin to the piece's centre first makes the flip turn the picture about
            // its own middle instead of throwing it across the sheet.
            canvas.Translate(x, y);
            if (p.Mirror) canvas.Scale(-1, 1);
            using var img = SKImage.FromBitmap(bmp);
            canvas.DrawImage(img, new SKRect(-w / 2, -h / 2, w / 2, h / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Maps each layout name to its sorting number. Names read with an indexer, such as Body,
    /// EyeLine or PoseLine, must be present or the lookup throws; PartOrder has fallbacks for its
    /// own.
    /// </summary>
    private static Dictionary<string, int> Orders(PackReader pack) =>
        pack.Json("Data/AvatarLayout").GetProperty("SortingOrders").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());

    private static SKBitmap Dolls(PackReader pack, int count, int seed, float k = 0.62f)
    {
        var rng = new Random(seed);
        var orders = Orders(pack);
        // Cells are 360 by 380 at the default scale of 0.62 and grow with k, so 1.3 gives 754 by
        // 796 after truncation.
        int cols = Math.Min(5, count), cellW = (int)(360 * k / 0.62f), cellH = (int)(380 * k / 0.62f);
        // Adding cols - 1 before dividing rounds the rows up: 10 dolls in 5 columns need 2, and 11
        // would need 3.
        var bmp = Blank(cols * cellW, (count + cols - 1) / cols * cellH);
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < count; i++)
            DrawPieces(canvas, pack, Outfit(pack, rng, orders), (i % cols) * cellW + cellW / 2f, (i / cols) * cellH + cellH / 2f + 10 * k / 0.62f, k);
        return bmp;
    }

    private static SKBitmap Category(PackReader pack, int c)
    {
        char letter = (char)('A' + c);
        var cat = pack.AvatarCatalog(letter);
        var orders = Orders(pack);
        // Uses the second skin colour, so the V catalog must hold at least two.
        var skin = Parse(pack.AvatarCatalog('V')[1].Code);
        var hair = pack.AvatarCatalog('W');
        int cols = 6, cellW = 260, cellH = 300;
        var bmp = Blank(cols * cellW, (cat.Count + cols - 1) / cols * cellH);
        using var canvas = new SKCanvas(bmp);
        var body = pack.Json("Data/AvatarLayout").GetProperty("Body");
        var face = pack.AvatarCatalog('D')[0];
        for (int i = 0; i < cat.Count; i++)
        {
            var (code, x, y) = cat[i];
            string folder = $"Images/Avatar/{letter}/";
            // Body and face sit at 11 and 12 as a backdrop. Items ordered lower, such as wings at
            // 10, still show behind them.
            var ghost = new List<Piece>
            {
                new("Images/Avatar/Body", body.GetProperty("iXPosition").GetInt32(), body.GetProperty("iYPosition").GetInt32(), 11, skin, false),
                new("Images/Avatar/D/" + face.Code, face.X, face.Y, 12, skin, false),
            };
            // Hair items step through the colour pairs and start again after the last, so the
            // sheet shows the colours as well as the shapes.
            var tint = c switch { 1 => Parse("#4C8BD6"), 3 => skin, 5 or 6 or 7 => Parse(hair[2 * (i % (hair.Count / 2))].Code), 11 => code[4] == 'H' ? skin : SKColors.White, _ => SKColors.White };
            // A face would be hidden by or mixed up with the backdrop's face, so it is lifted to
            // 13, just above.
            int o = c == 3 ? 13 : PartOrder(c, code, orders);
            var items = new List<Piece>(ghost) { new(folder + code, x, y, o, tint, false) };
            string bc = code[..4];
            // Companions are stacked directly over their item with o + 1 to o + 3, not at the
            // layout's own orders as on a full doll. This sheet shows the item itself; Fit shows
            // the real layering.
            if (c == 1) items.Add(new(folder + bc + "L", x, y, o + 1, SKColors.White, false));
            if (c is 5 or 6 or 7)
            {
                items.Add(new(folder + bc + "L", x, y, o + 1, Parse(hair[2 * (i % (hair.Count / 2)) + 1].Code), false));
                if (c == 5) items.Add(new(folder + bc + "W", x, y, o + 2, SKColors.White, false));
                if (pack.Sprite(folder + bc + "A") is not null) items.Add(new(folder + bc + "A", x, y, o + 3, SKColors.White, false));
            }
            if (c == 11 && code[4] == 'H') items.Add(new(folder + bc + "C", x, y, o + 1, SKColors.White, false));
            float cx = (i % cols) * cellW + cellW / 2f, cy = (i / cols) * cellH + cellH / 2f;
            // Shifted up by 10 to leave room for the code at the foot of the cell.
            DrawPieces(canvas, pack, items, cx, cy - 10, 0.42f);
            Label(canvas, code, cx, (i / cols) * cellH + cellH - 10);
        }
        return bmp;
    }

    /// <summary>
    /// Every item of category <paramref name="c"/> (one row each) on a doll with every hair and hat kind: column j wears
    /// front hair j, back hair j, additional hair j and hat j (each list taken round), and a column with none of them.
    /// </summary>
    private static SKBitmap Fit(PackReader pack, int c)
    {
        char letter = (char)('A' + c);
        var cat = pack.AvatarCatalog(letter);
        var orders = Orders(pack);
        var skin = Parse(pack.AvatarCatalog('V')[1].Code);
        var hair = pack.AvatarCatalog('W');
        // The order F, G, H, Q must match the "FGHQ" string that turns h back into a category
        // further down.
        var lists = "FGHQ".Select(pack.AvatarCatalog).ToArray();
        // One column per entry of the longest list, plus column 0. The extra 90 pixels of width
        // hold the row labels.
        int cols = lists.Max(l => l.Count) + 1, cellW = 130, cellH = 170;
        var bmp = Blank(cols * cellW + 90, cat.Count * cellH);
        using var canvas = new SKCanvas(bmp);
        var body = pack.Json("Data/AvatarLayout").GetProperty("Body");
        (string, int, int) Default(char l) => pack.AvatarCatalog(l)[0];
        for (int i = 0; i < cat.Count; i++)
        {
            for (int j = 0; j < cols; j++)
            {
                var pieces = new List<Piece> { new("Images/Avatar/Body", body.GetProperty("iXPosition").GetInt32(), body.GetProperty("iYPosition").GetInt32(), 11, skin, false) };
                var cHair = Parse(hair[2 * (j % (hair.Count / 2))].Code); var cLine = Parse(hair[2 * (j % (hair.Count / 2)) + 1].Code);
                // Adds an item with its companions, like Outfit but never mirrored. It captures
                // this cell's piece list and the column's hair colours, which is why it is
                // declared inside the loop.
                void Add(int cc, (string Code, int X, int Y) e)
                {
                    char l = (char)('A' + cc);
                    string folder = $"Images/Avatar/{l}/", bc = e.Code[..4];
                    int o = PartOrder(cc, e.Code, orders);
                    var tint = cc switch { 1 => Parse("#4C8BD6"), 3 => skin, 5 or 6 or 7 => cHair, 11 => e.Code[4] == 'H' ? skin : SKColors.White, _ => SKColors.White };
                    pieces.Add(new(folder + e.Code, e.X, e.Y, o, tint, false));
                    if (cc == 1) pieces.Add(new(folder + bc + "L", e.X, e.Y, orders["EyeLine"], SKColors.White, false));
                    if (cc is 5 or 6 or 7)
                    {
                        string part = PartNames[cc];
                        pieces.Add(new(folder + bc + "L", e.X, e.Y, orders[part + "Line"], cLine, false));
                        if (cc == 5) pieces.Add(new(folder + bc + "W", e.X, e.Y, orders["HairFrontWhite"], SKColors.White, false));
                        if (pack.Sprite(folder + bc + "A") is not null) pieces.Add(new(folder + bc + "A", e.X, e.Y, orders[part + "Acc"], SKColors.White, false));
                    }
                    if (cc == 11 && e.Code[4] == 'H') pieces.Add(new(folder + bc + "C", e.X, e.Y, orders["PoseLine"], SKColors.White, false));
                }
                // Dresses the doll in the first entry of A, B, C, D and J, leaving out the
                // category under test. J also stays off when K is tested, since the two are
                // alternatives.
                foreach (int cc in new[] { 0, 1, 2, 3, 9 }) if (cc != c && !(c == 10 && cc == 9)) Add(cc, Default((char)('A' + cc)));
                // Shorter lists start again: in column 5 a list of three gives entry (5 - 1) % 3 =
                // 1. A tested hair or hat category is skipped, so the row's own item is worn
                // alone. Column 0 has no back hair, additional hair or hat from the lists, but
                // does get the first front hair unless F is tested.
                if (j > 0)
                    for (int h = 0; h < 4; h++)
                    {
                        int cc = "FGHQ"[h] - 'A';
                        if (cc != c) Add(cc, lists[h][(j - 1) % lists[h].Count]);
                    }
                else if (c != 5) Add(5, Default('F'));
                // Added last, so the tested item lies above others of equal order.
                Add(c, cat[i]);
                DrawPieces(canvas, pack, pieces, 90 + j * cellW + cellW / 2f, i * cellH + cellH / 2f - 4, 0.22f);
            }
            Label(canvas, cat[i].Code, 45, i * cellH + cellH / 2f);
        }
        return bmp;
    }

    /// <summary>A grid of pictures, each scaled to fit its cell, labelled (with its sheet index when asked) just below.</summary>
    private static SKBitmap SheetGrid(List<(string Name, SKBitmap Bitmap)> sprites, int cols, float scale, bool indices = false, int first = 0)
    {
        // With indices the picture area is fixed at 130. Without them it follows the largest
        // picture, so the list must not be empty, as Max would throw.
        float fit = indices ? 130 : sprites.Max(s => Math.Max(s.Bitmap.Width, s.Bitmap.Height)) * scale;
        float cellW = Math.Max(170, fit + 20), cellH = fit + 44;
        var bmp = Blank((int)(cols * cellW), (int)((sprites.Count + cols - 1) / cols * cellH));
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < sprites.Count; i++)
        {
            var (name, b) = sprites[i];
            // Never enlarges past scale: at 0.5 in a 130 area, a 520-pixel picture gets 0.25 and a
            // 200-pixel one stays at 0.5. Without indices the area already suits the largest, so
            // the pictures keep their relative sizes.
            float k = Math.Min(scale, fit / Math.Max(b.Width, b.Height));
            float w = b.Width * k, h = b.Height * k;
            float cx = (i % cols) * cellW + cellW / 2, top = (i / cols) * cellH + 8 + (fit - h) / 2;
            using var img = SKImage.FromBitmap(b);
            canvas.DrawImage(img, new SKRect(cx - w / 2, top, cx + w / 2, top + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            Label(canvas, indices ? $"{first + i} {name}" : name, cx, (i / cols) * cellH + fit + 30);
        }
        return bmp;
    }

    private static SKBitmap BubbleSheet(PackReader pack)
    {
        var cat = pack.SceneCatalog('D');
        // The D catalog alternates bubble and text box, so entries 2i and 2i + 1 belong together
        // and the count is halved.
        int n = cat.Count / 2, cols = 4;
        float k = 0.7f, cellW = 380, cellH = 300;
        var bmp = Blank((int)(cols * cellW), (int)((n + cols - 1) / cols * cellH));
        using var canvas = new SKCanvas(bmp);
        using var font = new SKFont(SKTypeface.Default, 22);
        for (int i = 0; i < n; i++)
        {
            var b = cat[2 * i]; var box = cat[2 * i + 1];
            string code = b.GetProperty("sCode").GetString()!;
            var pic = pack.Sprite("Images/Scene/D/" + code);
            float cx = (i % cols) * cellW + cellW / 2, cy = (i / cols) * cellH + cellH / 2 - 10;
            if (pic is not null)
            {
                // Drawn at the catalog's size, not the bitmap's, so a mismatch with the text box
                // shows here.
                float w = b.GetProperty("iWidth").GetInt32() * k, h = b.GetProperty("iHeight").GetInt32() * k;
                using var img = SKImage.FromBitmap(pic);
                canvas.DrawImage(img, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), new SKSamplingOptions(SKFilterMode.Linear));
            }
            float bw = box.GetProperty("iWidth").GetInt32() * k, bh = box.GetProperty("iHeight").GetInt32() * k;
            // The box position is an offset from the bubble's centre.
            float bx = cx + box.GetProperty("iXPosition").GetInt32() * k, by = cy - box.GetProperty("iYPosition").GetInt32() * k;
            using var frame = new SKPaint { Style = SKPaintStyle.Stroke, Color = SKColors.Red.WithAlpha(120), StrokeWidth = 1.5f, IsAntialias = true };
            canvas.DrawRect(new SKRect(bx - bw / 2, by - bh / 2, bx + bw / 2, by + bh / 2), frame);
            // For a text box, sCode holds the text colour instead of a picture code.
            using var text = new SKPaint { Color = Parse(box.GetProperty("sCode").GetString()!), IsAntialias = true };
            canvas.DrawText("Hello!", bx, by + 8, SKTextAlign.Center, font, text);
            Label(canvas, code, cx, (i / cols) * cellH + cellH - 12);
        }
        return bmp;
    }

    private static SKBitmap BackgroundSheet(PackReader pack)
    {
        var cat = pack.SceneCatalog('F');
        int cols = 6; float w = 180, h = 320;
        var bmp = Blank((int)(cols * (w + 20)), (int)((cat.Count + cols - 1) / cols * (h + 40)));
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < cat.Count; i++)
        {
            string code = cat[i].GetProperty("sCode").GetString()!;
            float x = (i % cols) * (w + 20) + 10, y = (i / cols) * (h + 40) + 8;
            var rect = new SKRect(x, y, x + w, y + h);
            // The '#' test must come first, since the fifth character of a colour is just a hex
            // digit. Colours tint the shared background, '0' in fifth place means a still picture,
            // and other codes show the first frame of their animation.
            SKBitmap? pic = code.StartsWith('#') ? pack.Sprite("UI/Background") : code[4] == '0' ? pack.Sprite("Images/Scene/F/" + code) : pack.Sheet($"ImagesAni/F/{code}_Frames")[0].Bitmap;
            using var paint = new SKPaint { ColorFilter = code.StartsWith('#') ? SKColorFilter.CreateBlendMode(Parse(code), SKBlendMode.Modulate) : null };
            // The picture is stretched to 180 by 320 whatever its proportions; a missing one
            // leaves an empty cell with its label.
            if (pic is not null) { using var img = SKImage.FromBitmap(pic); canvas.DrawImage(img, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint); }
            Label(canvas, code, x + w / 2, y + h + 24);
        }
        return bmp;
    }

    private static SKBitmap Animations(PackReader pack)
    {
        var rows = new List<List<(string, SKBitmap)>>();
        foreach (char l in "BC")
            foreach (var e in pack.SceneCatalog(l))
            {
                string code = e.GetProperty("sCode").GetString()!;
                // Only codes whose fifth character is not '0' have a frame sheet; each becomes one
                // row.
                if (code[4] != '0') rows.Add(pack.Sheet($"ImagesAni/{l}/{code}_Frames"));
            }
        // Sets the width by the longest animation; shorter rows end early. At least one animated
        // entry is needed, or Max throws.
        int maxFrames = rows.Max(r => r.Count);
        float scale = 0.45f, cell = 220;
        var bmp = Blank((int)(maxFrames * cell), (int)(rows.Count * cell));
        using var canvas = new SKCanvas(bmp);
        for (int r = 0; r < rows.Count; r++)
            for (int f = 0; f < rows[r].Count; f++)
            {
                var (name, b) = rows[r][f];
                float cx = f * cell + cell / 2, cy = r * cell + cell / 2 - 10;
                using var img = SKImage.FromBitmap(b);
                // Frames share one scale and are not fitted to the cell, so their relative sizes
                // stay visible.
                canvas.DrawImage(img, new SKRect(cx - b.Width * scale / 2, cy - b.Height * scale / 2, cx + b.Width * scale / 2, cy + b.Height * scale / 2), new SKSamplingOptions(SKFilterMode.Linear));
                Label(canvas, name, cx, r * cell + cell - 8);
            }
        return bmp;
    }

    private static SKBitmap Blank(int w, int h)
    {
        // Skia can't allocate a bitmap without area, so an empty grid still gets one pixel each
        // way.
        var bmp = new SKBitmap(new SKImageInfo(Math.Max(1, w), Math.Max(1, h), SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(new SKColor(0xF4, 0xF1, 0xF6));
        return bmp;
    }

    /// <summary>
    /// The y value is the text's baseline, not its top, and cx its middle.
    /// </summary>
    private static void Label(SKCanvas canvas, string text, float cx, float y)
    {
        using var font = new SKFont(SKTypeface.Default, 16);
        using var paint = new SKPaint { Color = new SKColor(0x55, 0x44, 0x66), IsAntialias = true };
        canvas.DrawText(text, cx, y, SKTextAlign.Center, font, paint);
    }
}
