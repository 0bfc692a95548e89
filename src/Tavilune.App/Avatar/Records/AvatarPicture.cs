namespace Tavilune.App.Avatar.Records;

/// <summary>An auxiliary picture of an avatar part: the item's base code (its first four
/// characters) followed by <paramref name="Suffix"/>, in the category's picture folder.</summary>
/// <param name="Suffix">The suffix letter: "L" line, "W" white, "A" accessory, "C" pose line.</param>
/// <param name="Optional">Drawn only when a sprite of that name exists (hair accessories); every
/// other auxiliary picture exists for every item of its category.</param>
public readonly record struct AvatarPicture(char Suffix, bool Optional = false);
