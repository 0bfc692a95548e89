namespace Tavilune.App.Avatar.Records;

/// <summary>
/// One saved avatar: twenty part codes (or <see cref="None"/>), three colour indices, twenty
/// mirror flags and six layer switches. The declaration order of the fields is the stored
/// order (see <see cref="AvatarRecordCodec"/>); <see cref="MemberNames"/> lists it.
/// </summary>
/// <remarks>
/// A new record has null strings, zero ints and false flags; the avatar editor fills every
/// field before it saves. The field names are the stored member names, so they are kept as
/// they are, misspellings included (<c>sFaceAdorment</c>).
/// </remarks>
public sealed class ASaveData
{
    /// <summary>The code of an absent part. One shared string: the writer stores the first
    /// occurrence in full and every later one as a reference to it.</summary>
    public const string None = "none";

    /// <summary>Code of the back hair (category 6), or <see cref="None"/>.</summary>
    public string? sHairBack;
    /// <summary>Code of the additional hair (7), or <see cref="None"/>.</summary>
    public string? sHairAdd;
    /// <summary>Code of the tail (20), or <see cref="None"/>.</summary>
    public string? sTail;
    /// <summary>Code of the wing (19), or <see cref="None"/>.</summary>
    public string? sWing;
    /// <summary>Code of the face (3) (a required part: never <see cref="None"/>).</summary>
    public string? sFace;
    /// <summary>Code of the eyes (1) (a required part: never <see cref="None"/>).</summary>
    public string? sEye;
    /// <summary>Code of the eyebrows (0) (a required part: never <see cref="None"/>).</summary>
    public string? sEyebrow;
    /// <summary>Code of the mouth (2), or <see cref="None"/>.</summary>
    public string? sMouth;
    /// <summary>Code of the face adornment (4), or <see cref="None"/>.</summary>
    public string? sFaceAdorment;
    /// <summary>Code of the socks (12), or <see cref="None"/>.</summary>
    public string? sSocks;
    /// <summary>Code of the shoes (13), or <see cref="None"/>.</summary>
    public string? sShoes;
    /// <summary>Code of the lower garment: category 9 when it begins with "J", else 10. The avatar editor never writes <see cref="None"/>; the scene editor takes it as no garment.</summary>
    public string? sPants;
    /// <summary>Code of the top (8), or <see cref="None"/>.</summary>
    public string? sShirt;
    /// <summary>Code of the necklace (14), or <see cref="None"/>.</summary>
    public string? sNecklace;
    /// <summary>Code of the pose (11), or <see cref="None"/>.</summary>
    public string? sPose;
    /// <summary>Code of the earring (15), or <see cref="None"/>.</summary>
    public string? sEarring;
    /// <summary>Code of the bag (18), or <see cref="None"/>.</summary>
    public string? sBag;
    /// <summary>Code of the front hair (5) (a required part: never <see cref="None"/>).</summary>
    public string? sHairFront;
    /// <summary>Code of the glasses (17), or <see cref="None"/>.</summary>
    public string? sGlass;
    /// <summary>Code of the hat (16), or <see cref="None"/>.</summary>
    public string? sHat;

    /// <summary>Index into the skin palette.</summary>
    public int iColorSkinIndex;
    /// <summary>Hair colour: palette entries 2i (base) and 2i + 1 (line).</summary>
    public int iColorHairIndex;
    /// <summary>Index into the eye palette.</summary>
    public int iColorEyeIndex;

    /// <summary>The back hair is mirrored left to right; false when absent.</summary>
    public bool bMHairBack;
    /// <summary>The additional hair is mirrored left to right; false when absent.</summary>
    public bool bMHairAdd;
    /// <summary>The tail is mirrored left to right; false when absent.</summary>
    public bool bMTail;
    /// <summary>The wing is mirrored left to right; false when absent.</summary>
    public bool bMWing;
    /// <summary>The face is mirrored left to right; false when absent.</summary>
    public bool bMFace;
    /// <summary>The eyes is mirrored left to right; false when absent.</summary>
    public bool bMEye;
    /// <summary>The eyebrows is mirrored left to right; false when absent.</summary>
    public bool bMEyebrow;
    /// <summary>The mouth is mirrored left to right; false when absent.</summary>
    public bool bMMouth;
    /// <summary>The face adornment is mirrored left to right; false when absent.</summary>
    public bool bMFaceAdorment;
    /// <summary>The socks is mirrored left to right; false when absent.</summary>
    public bool bMSocks;
    /// <summary>The shoes is mirrored left to right; false when absent.</summary>
    public bool bMShoes;
    /// <summary>The lower garment is mirrored left to right; false when absent.</summary>
    public bool bMPants;
    /// <summary>The top is mirrored left to right; false when absent.</summary>
    public bool bMShirt;
    /// <summary>The necklace is mirrored left to right; false when absent.</summary>
    public bool bMNecklace;
    /// <summary>The pose is mirrored left to right; false when absent.</summary>
    public bool bMPose;
    /// <summary>The earring is mirrored left to right; false when absent.</summary>
    public bool bMEarring;
    /// <summary>The bag is mirrored left to right; false when absent.</summary>
    public bool bMBag;
    /// <summary>The front hair is mirrored left to right; false when absent.</summary>
    public bool bMHairFront;
    /// <summary>The glasses is mirrored left to right; false when absent.</summary>
    public bool bMGlass;
    /// <summary>The hat is mirrored left to right; false when absent.</summary>
    public bool bMHat;

    /// <summary>Layer switch: 1 upper, 0 lower.</summary>
    public int iLayerWing;
    /// <summary>Layer switch: 1 upper, 0 lower.</summary>
    public int iLayerShoes;
    /// <summary>Layer switch: 1 upper, 0 lower.</summary>
    public int iLayerShirt;
    /// <summary>Layer switch: 1 upper, 0 lower.</summary>
    public int iLayerNecklace;
    /// <summary>Layer switch: 1 upper, 0 lower.</summary>
    public int iLayerEarring;
    /// <summary>Layer switch: 1 upper, 0 lower.</summary>
    public int iLayerGlass;

    /// <summary>The 49 member names in stored order.</summary>
    public static IReadOnlyList<string> MemberNames { get; } =
    [
        "sHairBack", "sHairAdd", "sTail", "sWing", "sFace",
        "sEye", "sEyebrow", "sMouth", "sFaceAdorment", "sSocks",
        "sShoes", "sPants", "sShirt", "sNecklace", "sPose",
        "sEarring", "sBag", "sHairFront", "sGlass", "sHat",
        "iColorSkinIndex", "iColorHairIndex", "iColorEyeIndex", "bMHairBack", "bMHairAdd",
        "bMTail", "bMWing", "bMFace", "bMEye", "bMEyebrow",
        "bMMouth", "bMFaceAdorment", "bMSocks", "bMShoes", "bMPants",
        "bMShirt", "bMNecklace", "bMPose", "bMEarring", "bMBag",
        "bMHairFront", "bMGlass", "bMHat", "iLayerWing", "iLayerShoes",
        "iLayerShirt", "iLayerNecklace", "iLayerEarring", "iLayerGlass",
    ];

    /// <summary>Count of code fields (and of mirror flags), colour indices and layer switches.</summary>
    internal const int CodeCount = 20, ColorCount = 3, LayerCount = 6;

    /// <summary>Code field k in stored order (0 <c>sHairBack</c> .. 19 <c>sHat</c>).</summary>
    internal string? GetCode(int k) => k switch
    {
        0 => sHairBack,
        1 => sHairAdd,
        2 => sTail,
        3 => sWing,
        4 => sFace,
        5 => sEye,
        6 => sEyebrow,
        7 => sMouth,
        8 => sFaceAdorment,
        9 => sSocks,
        10 => sShoes,
        11 => sPants,
        12 => sShirt,
        13 => sNecklace,
        14 => sPose,
        15 => sEarring,
        16 => sBag,
        17 => sHairFront,
        18 => sGlass,
        19 => sHat,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    internal void SetCode(int k, string? value)
    {
        switch (k)
        {
            case 0: sHairBack = value; break;
            case 1: sHairAdd = value; break;
            case 2: sTail = value; break;
            case 3: sWing = value; break;
            case 4: sFace = value; break;
            case 5: sEye = value; break;
            case 6: sEyebrow = value; break;
            case 7: sMouth = value; break;
            case 8: sFaceAdorment = value; break;
            case 9: sSocks = value; break;
            case 10: sShoes = value; break;
            case 11: sPants = value; break;
            case 12: sShirt = value; break;
            case 13: sNecklace = value; break;
            case 14: sPose = value; break;
            case 15: sEarring = value; break;
            case 16: sBag = value; break;
            case 17: sHairFront = value; break;
            case 18: sGlass = value; break;
            case 19: sHat = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(k));
        }
    }

    /// <summary>Mirror flag k, paired with code field k.</summary>
    internal bool GetMirror(int k) => k switch
    {
        0 => bMHairBack,
        1 => bMHairAdd,
        2 => bMTail,
        3 => bMWing,
        4 => bMFace,
        5 => bMEye,
        6 => bMEyebrow,
        7 => bMMouth,
        8 => bMFaceAdorment,
        9 => bMSocks,
        10 => bMShoes,
        11 => bMPants,
        12 => bMShirt,
        13 => bMNecklace,
        14 => bMPose,
        15 => bMEarring,
        16 => bMBag,
        17 => bMHairFront,
        18 => bMGlass,
        19 => bMHat,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    internal void SetMirror(int k, bool value)
    {
        switch (k)
        {
            case 0: bMHairBack = value; break;
            case 1: bMHairAdd = value; break;
            case 2: bMTail = value; break;
            case 3: bMWing = value; break;
            case 4: bMFace = value; break;
            case 5: bMEye = value; break;
            case 6: bMEyebrow = value; break;
            case 7: bMMouth = value; break;
            case 8: bMFaceAdorment = value; break;
            case 9: bMSocks = value; break;
            case 10: bMShoes = value; break;
            case 11: bMPants = value; break;
            case 12: bMShirt = value; break;
            case 13: bMNecklace = value; break;
            case 14: bMPose = value; break;
            case 15: bMEarring = value; break;
            case 16: bMBag = value; break;
            case 17: bMHairFront = value; break;
            case 18: bMGlass = value; break;
            case 19: bMHat = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(k));
        }
    }

    /// <summary>Colour index k: 0 skin, 1 hair, 2 eye.</summary>
    internal int GetColor(int k) => k switch
    {
        0 => iColorSkinIndex,
        1 => iColorHairIndex,
        2 => iColorEyeIndex,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    internal void SetColor(int k, int value)
    {
        switch (k)
        {
            case 0: iColorSkinIndex = value; break;
            case 1: iColorHairIndex = value; break;
            case 2: iColorEyeIndex = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(k));
        }
    }

    /// <summary>Layer switch k in stored order (0 wing .. 5 glasses).</summary>
    internal int GetLayer(int k) => k switch
    {
        0 => iLayerWing,
        1 => iLayerShoes,
        2 => iLayerShirt,
        3 => iLayerNecklace,
        4 => iLayerEarring,
        5 => iLayerGlass,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    internal void SetLayer(int k, int value)
    {
        switch (k)
        {
            case 0: iLayerWing = value; break;
            case 1: iLayerShoes = value; break;
            case 2: iLayerShirt = value; break;
            case 3: iLayerNecklace = value; break;
            case 4: iLayerEarring = value; break;
            case 5: iLayerGlass = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(k));
        }
    }

    /// <summary>A new record with all 49 fields copied; strings are shared (they are immutable).</summary>
    public ASaveData Clone() => (ASaveData)MemberwiseClone();
}
