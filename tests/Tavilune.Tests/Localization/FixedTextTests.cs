/*
 * Looks up each case's row by name, reads it in the given language and requires exactly the
 * expected wording.
 */
using Xunit;

namespace Tavilune.Tests.Localization;

public class FixedTextTests
{
    [Theory]
    [MemberData(nameof(FixedTexts.Cases), MemberType = typeof(FixedTexts))]
    public void ShippedTextIsKeptWordForWord(string row, int language, string expected)
    {
        Assert.Equal(expected, FixedTexts.Rows[row][language]);
    }
}
