using Tavilune.App.Avatar.Records;

namespace Tavilune.App.Avatar.Randomise;

/// <summary>
/// What one roll of the dice dresses: for every category an entry of its catalog, or nothing (<see cref="Empty"/>),
/// or <see cref="Keep"/> for a locked one; one bottom (trousers or skirt, they share one place on the doll); and a
/// colour per palette (<see cref="Keep"/> when locked). Pure: the editor applies it through its own operations.
/// </summary>
public sealed class OutfitRoll
{
    public const int Keep = -2, Empty = -1;

    /// <summary>How often an optional category is worn by a roll: most of the time, rarely for the big extras.</summary>
    public static float WornChance(int category) => category switch
    {
        2 or 8 => 0.95f,          // mouth, top
        13 => 0.9f,               // shoes
        6 or 12 => 0.65f,         // back hair, socks
        _ => 0.5f,
    };

    /// <summary>Entry per category 0..20 (the bottom's entry stands at <see cref="BottomCategory"/>).</summary>
    public int[] Items { get; } = new int[AvatarParts.PartCount];

    /// <summary>Which bottom catalog the roll dressed (9 trousers, 10 skirt), or <see cref="Keep"/>.</summary>
    public int BottomCategory { get; private set; } = Keep;

    /// <summary>Skin, hair and eye colour indices, or <see cref="Keep"/>.</summary>
    public int[] Colors { get; } = new int[3];

    /// <summary>
    /// Draws a roll. <paramref name="catalogSize"/> gives the entries of each catalog 0..20 that can be worn (the
    /// "none" entries are already left out by the caller's index list), <paramref name="colorCount"/> the colours of
    /// each palette; locked categories and palettes are kept.
    /// </summary>
    public static OutfitRoll Draw(Random random, Func<int, IReadOnlyList<int>> wearable, IReadOnlyList<int> colorCount,
        Func<int, bool> categoryLocked, Func<int, bool> paletteLocked)
    {
        ArgumentNullException.ThrowIfNull(random);
        var roll = new OutfitRoll();
        for (int c = 0; c < AvatarParts.PartCount; c++)
        {
            if (c is AvatarParts.PantsFirstKind or AvatarParts.PantsSecondKind) { roll.Items[c] = Keep; continue; }
            if (categoryLocked(c)) { roll.Items[c] = Keep; continue; }
            var entries = wearable(c);
            bool required = AvatarController.IsRequired(c);
            if (entries.Count == 0) roll.Items[c] = required ? Keep : Empty;
            else if (!required && random.NextSingle() >= WornChance(c)) roll.Items[c] = Empty;
            else roll.Items[c] = entries[random.Next(entries.Count)];
        }
        // The two bottoms share one place: a lock on either keeps what is worn there.
        if (!categoryLocked(AvatarParts.PantsFirstKind) && !categoryLocked(AvatarParts.PantsSecondKind))
        {
            var trousers = wearable(AvatarParts.PantsFirstKind);
            var skirts = wearable(AvatarParts.PantsSecondKind);
            int total = trousers.Count + skirts.Count;
            if (total > 0)
            {
                int pick = random.Next(total);
                roll.BottomCategory = pick < trousers.Count ? AvatarParts.PantsFirstKind : AvatarParts.PantsSecondKind;
                roll.Items[roll.BottomCategory] = pick < trousers.Count ? trousers[pick] : skirts[pick - trousers.Count];
            }
        }
        for (int p = 0; p < 3; p++)
            roll.Colors[p] = paletteLocked(p) || colorCount[p] <= 0 ? Keep : random.Next(colorCount[p]);
        return roll;
    }
}
