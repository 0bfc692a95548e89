/*
 * Pins the conversions between zero-based slot and page indices and the one-based text on screen,
 * with three slots to a page: slot 5 lies on page 1, whose first slot is 3, and the label of slot
 * 1233 reads 1,234.
 */
using Tavilune.App.Core;
using Tavilune.App.Scene;
using Xunit;

namespace Tavilune.Tests.Scene;

public class AvatarPageArithmeticTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 1, 3)]
    [InlineData(2996, 998, 2994)]
    public void PageOfDataShowsItsThreeSlots(int data, int page, int first)
    {
        Assert.Equal(page, AvatarPage.PageOf(data));
        Assert.Equal(first, AvatarPage.SlotIndex(page, 0));
        Assert.Equal(first + 2, AvatarPage.SlotIndex(page, 2));
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(998, "999")]
    [InlineData(999, "1,000")]
    [InlineData(1233, "1,234")]
    [InlineData(2996, "2,997")]
    public void LabelsGroupThousands(int index, string label) => Assert.Equal(label, AvatarPage.Label(index));

    /// <summary>
    /// The text is one-based and the result zero-based, so "999" gives 998. Zero, negatives, stray
    /// letters and overflow come back as -1 rather than as an exception.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("999", 998)]
    [InlineData("1000", -1)]
    [InlineData("0", -1)]
    [InlineData("-3", -1)]
    [InlineData("", -1)]
    [InlineData("12a", -1)]
    [InlineData("99999999999999999999", -1)]
    public void TypedPagesOutsideOneTo999AreRefused(string text, int page) => Assert.Equal(page, AvatarPage.ParsePage(text));

    /// <summary>
    /// ReadPage tells apart two refusals that ParsePage merges into -1: twenty digits are still a
    /// number and so OutOfRange, while a lone minus sign is NotANumber. Blanks around the digits
    /// are ignored.
    /// </summary>
    [Theory]
    [InlineData("", SlotPages.Entry.NotANumber, -1)]
    [InlineData("  ", SlotPages.Entry.NotANumber, -1)]
    [InlineData("-", SlotPages.Entry.NotANumber, -1)]
    [InlineData("12a", SlotPages.Entry.NotANumber, -1)]
    [InlineData("0", SlotPages.Entry.OutOfRange, -1)]
    [InlineData("-3", SlotPages.Entry.OutOfRange, -1)]
    [InlineData("1000", SlotPages.Entry.OutOfRange, -1)]
    [InlineData("99999999999999999999", SlotPages.Entry.OutOfRange, -1)]
    [InlineData(" 7 ", SlotPages.Entry.Page, 6)]
    public void BothPageFieldsReadTextByOneRule(string text, SlotPages.Entry entry, int page)
    {
        Assert.Equal(entry, SlotPages.ReadPage(text, out int read));
        Assert.Equal(page, read);
    }
}
