/*
 * Pins the number and letter rules of SceneCategory through direct calls, with no screen involved.
 */
using Tavilune.App.Scene;
using Xunit;

namespace Tavilune.Tests.Scene;

public class SceneCategoryTests
{
    /// <summary>
    /// Each category has a band as deep as the limit: bubble 149 lies at 1050 + 149 = 1199, just
    /// under the first pet at 1200.
    /// </summary>
    [Theory]
    [InlineData(SceneCategory.Etc, 0, 1350)]
    [InlineData(SceneCategory.Pet, 0, 1200)]
    [InlineData(SceneCategory.SpeechBubble, 149, 1199)]
    [InlineData(SceneCategory.Font, 1, 1651)]
    public void ItemDepthBandsAtLimit150(int c, int i, int depth) => Assert.Equal(depth, SceneCategory.ItemDepth(c, i, 150));

    /// <summary>
    /// The thousands are dropped and 100 is added per index: 3023 at index 2 gives 23 + 200 = 223.
    /// </summary>
    [Theory]
    [InlineData(23, 4, 423)]
    [InlineData(3023, 2, 223)]
    [InlineData(99, 4, 499)]
    [InlineData(2023, 0, 23)]
    [InlineData(5, 0, 5)]
    public void AvatarOrdersAreNormalisedPerIndex(int order, int index, int expected) =>
        Assert.Equal(expected, SceneCategory.AvatarOrder(order, index));

    [Fact]
    public void LettersAndStillCodes()
    {
        Assert.Equal('E', SceneCategory.Letter(SceneCategory.Font));
        Assert.Equal(SceneCategory.Pet, SceneCategory.FromLetter('C'));
        Assert.Equal(-1, SceneCategory.FromLetter('F'));
        Assert.True(SceneCategory.IsStill("B0010"));
        Assert.False(SceneCategory.IsStill("B0031"));
        // "B00" also ends in 0, so the last character alone does not make a code still.
        Assert.False(SceneCategory.IsStill("B00"));
    }
}
