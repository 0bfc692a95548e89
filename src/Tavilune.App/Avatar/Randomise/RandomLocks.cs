using Tavilune.App.Avatar.Records;
using Tavilune.Engine.Prefs;

namespace Tavilune.App.Avatar.Randomise;

/// <summary>
/// Which categories (0..20) and colour palettes (0 skin, 1 hair, 2 eyes) a roll of the dice keeps. Stored as one
/// integer under <see cref="Key"/>: bit c for category c, bit 21 + p for palette p. The key has a dot, which no slot
/// key has, so it can never meet one. The stored value is outside input: a value of another kind, or one with a bit
/// no lock uses, reads as nothing locked.
/// </summary>
public sealed class RandomLocks
{
    public const string Key = "tavilune.randomise.locks";
    private const int PaletteBit = AvatarParts.PartCount;
    private const int AllBits = (1 << (PaletteBit + 3)) - 1;

    private readonly IPreferenceStore _prefs;
    private int _bits;

    public RandomLocks(IPreferenceStore prefs)
    {
        _prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));
        int stored = prefs.GetInt(Key, 0);
        _bits = (stored & ~AllBits) == 0 ? stored : 0;
    }

    /// <summary>The stored form (for tests and the backup's key list).</summary>
    public int Bits => _bits;

    public bool IsCategoryLocked(int category) => (uint)category < AvatarParts.PartCount && (_bits & (1 << category)) != 0;

    public bool IsPaletteLocked(int palette) => (uint)palette < 3 && (_bits & (1 << (PaletteBit + palette))) != 0;

    /// <summary>Switches a category's lock; returns the new state. Written to the store at its next flush.</summary>
    public bool ToggleCategory(int category)
    {
        if ((uint)category >= AvatarParts.PartCount) return false;
        return Toggle(1 << category);
    }

    public bool TogglePalette(int palette)
    {
        if ((uint)palette >= 3) return false;
        return Toggle(1 << (PaletteBit + palette));
    }

    private bool Toggle(int bit)
    {
        _bits ^= bit;
        _prefs.SetInt(Key, _bits);
        return (_bits & bit) != 0;
    }
}
