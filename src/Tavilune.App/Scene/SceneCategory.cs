namespace Tavilune.App.Scene;

/// <summary>
/// The scene editor's six menu categories and what placed objects of each carry: tag, name prefix, depth band and
/// picture letter. Categories 1..4 are the item categories; 5 (backgrounds) places nothing.
/// </summary>
public static class SceneCategory
{
    public const int Avatar = 0, Etc = 1, Pet = 2, SpeechBubble = 3, Font = 4, Background = 5;

    /// <summary>Tag of placed objects of category 0..4.</summary>
    public static string Tag(int category) => category switch
    {
        Avatar => "Avatar",
        Etc => "Etc",
        Pet => "Pet",
        SpeechBubble => "SpeechBubble",
        Font => "Font",
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>Name prefix of placed objects; object i is named prefix + i.</summary>
    public static string NamePrefix(int category) => "Image_" + Tag(category);

    /// <summary>Picture letter of category 1..5 ("B".."F"): the character 65 + c.</summary>
    public static char Letter(int category) => (char)(65 + category);

    /// <summary>Item category of a picture letter ('B'..'E'), or -1.</summary>
    public static int FromLetter(char letter) => letter is >= 'B' and <= 'E' ? letter - 65 : -1;

    /// <summary>
    /// Depth (local z) of item i of category 1..4. The bands keep the categories apart so that a ray cast ordered by
    /// depth reports letters first, then miscellaneous items, animals, speech bubbles, and avatars (depth i) last.
    /// </summary>
    public static int ItemDepth(int category, int index, int maxItemCount) => category switch
    {
        Etc => 900 + 3 * maxItemCount + index,
        Pet => 900 + 2 * maxItemCount + index,
        SpeechBubble => 900 + maxItemCount + index,
        Font => 900 + 5 * maxItemCount + index,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>Template resource of a placed object of category 1..4.</summary>
    public static string TemplatePath(int category) => "Prefab/" + NamePrefix(category);

    /// <summary>Whether an item code names a still picture (fifth character "0") rather than an animation.</summary>
    public static bool IsStill(string code) => code.Length > 4 && code[4] == '0';

    /// <summary>
    /// The sorting order an avatar sprite gets as part of avatar <paramref name="avatarIndex"/>: its base order (the
    /// order reduced by 100 until below 100) plus 100 per index, so a later avatar draws over the earlier ones.
    /// </summary>
    public static int AvatarOrder(int order, int avatarIndex)
    {
        if (order >= 100) order %= 100;
        return order + 100 * avatarIndex;
    }
}
