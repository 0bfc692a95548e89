using System.Globalization;

namespace Tavilune.App.Core;

/// <summary>
/// The numbered slots of both stores (avatars and pages) as the editors show them: <see cref="PageMax"/> pages of
/// <see cref="SlotMax"/> slots, <see cref="SlotCount"/> slots in all, pages 0-based inside and 1-based in the fields.
/// </summary>
public static class SlotPages
{
    public const int PageMax = 999, SlotMax = 3, SlotCount = PageMax * SlotMax;

    /// <summary>The page that holds slot <paramref name="slot"/>.</summary>
    public static int PageOf(int slot, int slotsPerPage = SlotMax) => slot / slotsPerPage;

    /// <summary>The slot shown in view <paramref name="view"/> (0..2) of page <paramref name="page"/>.</summary>
    public static int SlotIndex(int page, int view, int slotsPerPage = SlotMax) => page * slotsPerPage + view;

    /// <summary>The page "next" shows from <paramref name="page"/>, or -1 on the last page (the press only clicks).</summary>
    public static int NextPage(int page, int pageMax = PageMax) => page + 1 < pageMax ? page + 1 : -1;

    /// <summary>The page "before" shows from <paramref name="page"/>, or -1 on the first page.</summary>
    public static int PreviousPage(int page) => page > 0 ? page - 1 : -1;

    /// <summary>What a page field's text says: a page, no number at all, or a number that is not a page.</summary>
    public enum Entry { Page, NotANumber, OutOfRange }

    /// <summary>
    /// The one rule of both page fields (the avatar page's and the save/load window's): text that is not a number
    /// (an emptied field) is <see cref="Entry.NotANumber"/>: the field shows the current page again, without a
    /// message; a number outside 1..<paramref name="pageMax"/> is <see cref="Entry.OutOfRange"/>: the field shows the
    /// current page again and the editor says which numbers it takes; otherwise <paramref name="page"/> is the 0-based
    /// page.
    /// </summary>
    public static Entry ReadPage(string? text, out int page, int pageMax = PageMax)
    {
        page = -1;
        var t = (text ?? "").Trim();
        int sign = t.StartsWith('-') || t.StartsWith('+') ? 1 : 0;
        if (t.Length <= sign) return Entry.NotANumber;
        for (int i = sign; i < t.Length; i++)
            if (t[i] is < '0' or > '9') return Entry.NotANumber;
        page = ParsePage(t, pageMax);
        return page < 0 ? Entry.OutOfRange : Entry.Page;
    }

    /// <summary>The 0-based page of a typed number from 1 to <paramref name="pageMax"/>; -1 for any other text.</summary>
    public static int ParsePage(string? text, int pageMax = PageMax)
    {
        if (!long.TryParse((text ?? "").Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            return -1;
        return n <= 0 || n > pageMax ? -1 : (int)n - 1;
    }
}
