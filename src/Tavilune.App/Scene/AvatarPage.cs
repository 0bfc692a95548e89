using System.Globalization;
using Tavilune.App.Core;

namespace Tavilune.App.Scene;

/// <summary>
/// Page arithmetic of the avatar page and the save/load window: <see cref="SlotMax"/> slots per page,
/// <see cref="PageMax"/> pages, 0-based pages and store indices, labels shown 1-based with thousands grouping.
/// </summary>
public static class AvatarPage
{
    public const int PageMax = SlotPages.PageMax, SlotMax = SlotPages.SlotMax, DataMax = SlotPages.SlotCount;

    /// <summary>The page that holds store index <paramref name="data"/>.</summary>
    public static int PageOf(int data) => SlotPages.PageOf(data);

    /// <summary>Store index shown in slot position <paramref name="slot"/> of page <paramref name="page"/>.</summary>
    public static int SlotIndex(int page, int slot) => SlotPages.SlotIndex(page, slot);

    /// <summary>A slot's number label: index + 1 grouped by thousands ("1", "1,234", "2,997").</summary>
    public static string Label(int index) =>
        (index + 1).ToString("#,###", CultureInfo.InvariantCulture);

    /// <summary>The page field's text for page <paramref name="page"/>.</summary>
    public static string PageText(int page) => (page + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a typed page number. Returns the 0-based page, or -1 when the text is not a number from 1 to
    /// <see cref="PageMax"/> (the caller then restores the field and says so).
    /// </summary>
    public static int ParsePage(string? text) => SlotPages.ParsePage(text);
}
