/*
 * Finds characters that the shipped fonts cannot draw. Texts, either samples of each script or
 * string literals taken from the app's source, are split into code points by CodePoints and looked
 * up in the fonts' character maps by Uncovered. A test passes when the list of uncovered
 * characters is empty, so a failure names the missing ones.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Xunit;

namespace Tavilune.Tests.Assets;

/// <summary>
/// The two shipped fonts draw every character the app shows: Thai text with the Thai face, everything else
/// with the CJK face (the renderer falls back between the two for marks such as punctuation).
/// </summary>
public sealed partial class FontCoverageTests(AssetPackFixture fx) : IClassFixture<AssetPackFixture>
{
    private readonly AssetPack _pack = fx.Pack;

    /// <summary>
    /// Reads and parses the font again on each access, which is why Uncovered keeps both fonts in
    /// locals.
    /// </summary>
    private FontCmap Cjk => new(File.ReadAllBytes(_pack.FullPath("Fonts/NotoSansCJKkr-Medium.otf")));
    private FontCmap Thai => new(File.ReadAllBytes(_pack.FullPath("Fonts/NotoSansThai-Medium.ttf")));

    private static bool IsThai(int cp) => cp is >= 0x0E00 and <= 0x0E7F;

    private static IEnumerable<int> CodePoints(string s)
    {
        // Steps over both halves of a surrogate pair, so a character beyond U+FFFF is yielded
        // once. A lone surrogate makes ConvertToUtf32 throw.
        for (int i = 0; i < s.Length; i += char.IsSurrogatePair(s, i) ? 2 : 1)
        {
            int cp = char.ConvertToUtf32(s, i);
            // Control and format characters, such as line breaks and zero-width joiners, need no
            // glyph. A no-break space is neither and must be covered.
            if (cp >= 0x20 && !char.IsControl(s, i) && CharUnicodeInfo.GetUnicodeCategory(cp) != UnicodeCategory.Format) yield return cp;
        }
    }

    private List<string> Uncovered(IEnumerable<string> texts)
    {
        var cjk = Cjk; var thai = Thai;
        // Thai characters must be in the Thai font itself; for others either font will do.
        return texts.SelectMany(CodePoints).Distinct()
            .Where(cp => IsThai(cp) ? !thai.Covers(cp) : !(cjk.Covers(cp) || thai.Covers(cp)))
            .Select(cp => $"U+{cp:X4} '{char.ConvertFromUtf32(cp)}'").ToList();
    }

    [Theory]
    [InlineData("Leave Game Setting More Games 0123456789 / ? ! .")]
    [InlineData("ゲーム終了 チュートリアル 他のゲーム アバタを保存しました。")]
    [InlineData("게임 나가기 튜토리얼 아바타를 저장하였습니다.")]
    [InlineData("离开游戏 新手教学 更多游戏 已删除角色。")]
    [InlineData("離開遊戲 新手教學 更多遊戲 確認要結束遊戲嗎？")]
    [InlineData("Réinitialiser Réglages Zurücksetzen Configurações ¿Quieres salir del juego? \u00A0?")]
    [InlineData("Сброс Настройки Обучение Больше игр Выход из игры")]
    [InlineData("รีเซ็ต การตั้งค่า สาธิตการเล่น เกมเพิ่ม ออกจากเกม คุณสามารถเปลี่ยนสีผิวหนัง")]
    [InlineData("Đặt lại Cài đặt Hướng dẫn Trò chơi khác Thoát Game Đã xóa Avatar.")]
    public void SampleOfEachScriptIsCovered(string text) => Assert.Empty(Uncovered([text]));

    /// <summary>Every string literal of the app's source: whatever the app can show must have glyphs.</summary>
    [Fact]
    public void EveryTextInTheAppSourceIsCovered()
    {
        // Climbs from the test's output folder to the one holding the solution file; src stays
        // null if none is found.
        string? src = null;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tavilune.sln"))) { src = Path.Combine(d.FullName, "src", "Tavilune.App"); break; }
        Assert.NotNull(src);
        var texts = new List<string>();
        foreach (var file in Directory.GetFiles(src!, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in Literal().Matches(File.ReadAllText(file, Encoding.UTF8)))
                texts.Add(Regex.Unescape(m.Groups[1].Value));
        }
        Assert.Empty(Uncovered(texts));
    }

    /// <summary>
    /// Matches a quoted run on one line; a backslash takes the next character with it, so an
    /// escaped quote does not end the match.
    /// </summary>
    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex Literal();

    [Fact]
    public void LicencesShipWithTheFonts()
    {
        foreach (var l in new[] { "Fonts/LICENSE-NotoSansCJK.txt", "Fonts/LICENSE-NotoSansThai.txt" })
            Assert.Contains("Open Font License", File.ReadAllText(_pack.FullPath(l)));
    }
}
