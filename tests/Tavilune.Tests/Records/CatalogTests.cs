/*
 * Checks how catalog JSON becomes AvatarData and SceneData: field values and list order, tolerated
 * comments and trailing commas, lookup by code, and the error for bad text. The two constants are
 * shared samples; tests parse them or a short text of their own and compare the result.
 */
using System.Text;
using Tavilune.App.Core.Catalog;
using Xunit;

namespace Tavilune.Tests.Records;

public class CatalogTests
{
    private const string AvatarJson = """
        { "Llist": [
            { "iNumber": 0, "sCode": "A0010", "iXPosition": -3, "iYPosition": 120 },
            { "iNumber": 1, "sCode": "A0020", "iXPosition": 4, "iYPosition": 118, "sComment": "ignored" }
        ] }
        """;

    /// <summary>
    /// The second entry leaves out the collider and offset fields, so parsing must accept entries
    /// without them.
    /// </summary>
    private const string SceneJson = """
        {"Llist":[{"iNumber":0,"sCode":"D0010","iWidth":300,"iHeight":200,"iWidthCollider":280,"iHeightCollider":180,
                   "iOffsetX":5,"iOffsetY":-6,"iXPosition":10,"iYPosition":20},
                  {"iNumber":1,"sCode":"#FF0000FF","iWidth":200,"iHeight":80,"iXPosition":0,"iYPosition":12}]}
        """;

    [Fact]
    public void AvatarCatalogReadsCodesAndPositionsInOrder()
    {
        AvatarData data = AvatarData.Parse(AvatarJson);
        Assert.Equal(["A0010", "A0020"], data.Llist.Select(c => c.sCode));
        Assert.Equal((4, 118), (data.Llist[1].iXPosition, data.Llist[1].iYPosition));
    }

    [Fact]
    public void SceneCatalogReadsEveryFieldFromTextOrStream()
    {
        SceneData data = SceneData.Parse(new MemoryStream(Encoding.UTF8.GetBytes(SceneJson)));
        Contents c = data.Llist[0];
        Assert.Equal((300, 200, 280, 180, 5, -6, 10, 20), (c.iWidth, c.iHeight, c.iWidthCollider, c.iHeightCollider, c.iOffsetX, c.iOffsetY, c.iXPosition, c.iYPosition));
        Assert.Equal("#FF0000FF", SceneData.Parse(SceneJson).Llist[1].sCode);
    }

    [Fact]
    public void CommentsAndTrailingCommasAreAllowed()
    {
        var data = AvatarData.Parse("""
            // the hair catalog
            { "Llist": [ { "sCode": "A0010", /* left */ "iXPosition": -3, }, ], }
            """);
        Assert.Equal(("A0010", -3), (data.Llist[0].sCode, data.Llist[0].iXPosition));
    }

    /// <summary>
    /// An unknown or null code gives 0 and no error. The row for #FF0000FF is the one whose answer
    /// differs from that fallback.
    /// </summary>
    [Theory]
    [InlineData("D0010", 0)]
    [InlineData("#FF0000FF", 1)]
    [InlineData("d0010", 0)]
    [InlineData("missing", 0)]
    [InlineData(null, 0)]
    public void ACodeIsFoundExactlyOrFallsBackToTheFirstEntry(string? code, int index) =>
        Assert.Equal(index, SceneData.Parse(SceneJson).IndexOfCode(code));

    /// <summary>
    /// The rows cover broken JSON, a missing list, a null entry, a wrong value type and a root that
    /// isn't an object. Assert.Throws wants this exact exception type, so a JsonException escaping
    /// from Parse would fail the test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{}")]
    [InlineData("{\"Llist\": [null]}")]
    [InlineData("{\"Llist\": [{\"iNumber\": \"one\"}]}")]
    [InlineData("[]")]
    public void TextThatIsNotACatalogSaysSo(string json) =>
        Assert.Throws<InvalidDataException>(() => AvatarData.Parse(json));
}
