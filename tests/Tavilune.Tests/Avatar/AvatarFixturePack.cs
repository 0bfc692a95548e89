/*
 * Builds the small asset pack that the avatar editor tests run on. Make writes the UI sheet,
 * pictures, JSON catalogs and sounds into a TempAssetPack, taking item codes from Code and offsets
 * from Position, and hands the pack to the caller, who must dispose it. Tests call Code as well
 * when they build records, so a change to it moves both the catalogs and the expectations, while
 * codes written out in the tests must be changed by hand.
 */
using System.Globalization;
using System.Text;
using Tavilune.App.Avatar.Records;
using Tavilune.Tests.Engine;

namespace Tavilune.Tests.Avatar;

/// <summary>
/// A small asset pack for the avatar editor: three items per part catalog (entry 1 of each at (12, -40)), palettes
/// of four skin, four hair (eight entries) and three eye colours, the UI sheet, sounds and tutorial pictures.
/// Front hair F001 and back hair G001 have accessories, the others not; pose L001 shows skin ("H"), L002 has its own
/// colours ("O"); hat Q001 is drawn on top ("U"), Q002 not.
/// </summary>
internal static class AvatarFixturePack
{
    public static readonly string[] SkinColors = ["#FFE0D0", "#F0C0A0", "#C08060", "#804020"];
    /// <summary>
    /// Eight rows make four choices, so the Hair list has buttons 0 to 3 and not 0 to 7.
    /// </summary>
    public static readonly string[] HairColors = ["#402010", "#201008", "#F0D060", "#A08020", "#E07090", "#803040", "#60A0E0", "#204080"];
    public static readonly string[] EyeColors = ["#3060C0", "#40A040", "#A05020"];

    public static string Code(int category, int n)
    {
        char letter = AvatarParts.Letter(category);
        // The flag is the fifth character. Category 11 gets L001H, L002O and L003H; category 16
        // gets Q001U, Q0020 and Q0030.
        char flag = category switch
        {
            11 => n == 1 ? 'O' : 'H',
            16 => n == 0 ? 'U' : '0',
            _ => '0',
        };
        // n counts from zero and the code from one, padded to three digits. Make relies on this
        // fixed width when it cuts off the first four characters and reads the flag at index 4.
        return letter + (n + 1).ToString("000", CultureInfo.InvariantCulture) + flag;
    }

    public static (int X, int Y) Position(int n) => n switch { 0 => (0, 100), 1 => (12, -40), _ => (-30, 5) };

    public static TempAssetPack Make()
    {
        var pack = new TempAssetPack();
        var sheet = new StringBuilder("{ \"ppu\": 200, \"sprites\": [");
        // S0 to S153 lie side by side, 10 pixels wide each. S153 starts at 1530, which is why the
        // sheet below is 1540 wide.
        for (int i = 0; i < 154; i++)
            sheet.Append(i == 0 ? "" : ",").Append("{\"name\":\"S").Append(i).Append("\",\"x\":").Append(i * 10).Append(",\"y\":0,\"w\":10,\"h\":10}");
        sheet.Append("] }");
        pack.Png("UI/UI", 1540, 10).Text("UI/UI.sheet.json", sheet.ToString());
        pack.Png("UI/Background", 1440, 2560);
        pack.Png("Images/Avatar/Body", 200, 600);
        pack.Text("Data/AvatarLayout.json", "{ \"Body\": { \"sCode\": \"Body\", \"iXPosition\": 0, \"iYPosition\": -60 } }");

        for (int c = 0; c < AvatarParts.PartCount; c++)
        {
            char letter = AvatarParts.Letter(c);
            var list = new StringBuilder("{ \"Llist\": [");
            for (int n = 0; n < 3; n++)
            {
                string code = Code(c, n);
                var (x, y) = Position(n);
                list.Append(n == 0 ? "" : ",").Append($"{{\"iNumber\":{n},\"sCode\":\"{code}\",\"iXPosition\":{x},\"iYPosition\":{y}}}");
                string folder = $"Images/Avatar/{letter}/";
                string baseCode = code[..4];
                // Widths of 80, 90 and 100 give the three items of a catalog different picture
                // sizes.
                pack.Png(folder + code, 80 + 10 * n, 60);
                if (c == 1) pack.Png(folder + baseCode + "L", 80 + 10 * n, 60);
                if (c is 5 or 6 or 7) pack.Png(folder + baseCode + "L", 80 + 10 * n, 60);
                if (c == 5) pack.Png(folder + baseCode + "W", 80 + 10 * n, 60);
                // The pattern "5 or 6" is tested first and then combined with n == 0, so F001 and
                // G001 alone get this extra picture.
                if (c is 5 or 6 && n == 0) pack.Png(folder + baseCode + "A", 80, 60);
                if (c == 11 && code[4] == 'H') pack.Png(folder + baseCode + "C", 80 + 10 * n, 60);
            }
            pack.Text($"Data/Avatar{letter}.json", list.Append("] }").ToString());
        }
        Palette(pack, "V", SkinColors);
        Palette(pack, "W", HairColors);
        Palette(pack, "X", EyeColors);
        for (int k = 1; k <= 6; k++) pack.Png("Tutorial/A" + k, 540, 540);
        foreach (var s in (string[])["Click", "Game", "Delete", "Warning", "Camera"]) pack.Wav("Sounds/" + s, 0.2);
        pack.Wav("Music/Avatar", 2);
        return pack;
    }

    /// <summary>
    /// Colour catalogs share the row format of the part catalogs: the colour string sits in sCode
    /// and both positions are 0.
    /// </summary>
    private static void Palette(TempAssetPack pack, string letter, string[] colors)
    {
        var list = new StringBuilder("{ \"Llist\": [");
        for (int i = 0; i < colors.Length; i++)
            list.Append(i == 0 ? "" : ",").Append($"{{\"iNumber\":{i},\"sCode\":\"{colors[i]}\",\"iXPosition\":0,\"iYPosition\":0}}");
        pack.Text($"Data/Avatar{letter}.json", list.Append("] }").ToString());
    }
}
