using Tavilune.App.Avatar.Records;

namespace Tavilune.App.Storage.Records;

/// <summary>
/// One saved page: how many objects of each kind it holds, its background, a full copy of every
/// placed avatar's record (fields 7-55, one array per <see cref="ASaveData"/> field) and, per
/// item, its code, position, mirror flag and, for speech bubbles, the typed text.
/// </summary>
/// <remarks>
/// The declaration order of the 75 fields is the stored order (see <see cref="SceneRecordCodec"/>).
/// Every array exists in every record. Only the first count entries of an array (the count of
/// its kind) mean anything; readers ignore the rest, whatever it holds. Entry i of the arrays of
/// a kind belongs to the i-th object of that kind in the scene editor's list.
/// </remarks>
public sealed class SSaveData
{
    /// <summary>Number of avatars, 0..5.</summary>
    public int iCountAvatar;
    /// <summary>Number of miscellaneous items.</summary>
    public int iCountEtc;
    /// <summary>Number of animals.</summary>
    public int iCountPet;
    /// <summary>Number of speech bubbles.</summary>
    public int iCountSpeechBubble;
    /// <summary>Number of letter items.</summary>
    public int iCountFont;
    /// <summary>Index of the background in the background catalog.</summary>
    public int iBackgroundIndex;

    /// <summary>Per avatar: entry i is <see cref="ASaveData.sHairBack"/> of avatar i.</summary>
    public string?[] sHairBack = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sHairAdd"/> of avatar i.</summary>
    public string?[] sHairAdd = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sTail"/> of avatar i.</summary>
    public string?[] sTail = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sWing"/> of avatar i.</summary>
    public string?[] sWing = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sFace"/> of avatar i.</summary>
    public string?[] sFace = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sEye"/> of avatar i.</summary>
    public string?[] sEye = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sEyebrow"/> of avatar i.</summary>
    public string?[] sEyebrow = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sMouth"/> of avatar i.</summary>
    public string?[] sMouth = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sFaceAdorment"/> of avatar i.</summary>
    public string?[] sFaceAdorment = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sSocks"/> of avatar i.</summary>
    public string?[] sSocks = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sShoes"/> of avatar i.</summary>
    public string?[] sShoes = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sPants"/> of avatar i.</summary>
    public string?[] sPants = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sShirt"/> of avatar i.</summary>
    public string?[] sShirt = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sNecklace"/> of avatar i.</summary>
    public string?[] sNecklace = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sPose"/> of avatar i.</summary>
    public string?[] sPose = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sEarring"/> of avatar i.</summary>
    public string?[] sEarring = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sBag"/> of avatar i.</summary>
    public string?[] sBag = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sHairFront"/> of avatar i.</summary>
    public string?[] sHairFront = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sGlass"/> of avatar i.</summary>
    public string?[] sGlass = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.sHat"/> of avatar i.</summary>
    public string?[] sHat = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iColorSkinIndex"/> of avatar i.</summary>
    public int[] iColorSkinIndex = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iColorHairIndex"/> of avatar i.</summary>
    public int[] iColorHairIndex = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iColorEyeIndex"/> of avatar i.</summary>
    public int[] iColorEyeIndex = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMHairBack"/> of avatar i.</summary>
    public bool[] bMHairBack = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMHairAdd"/> of avatar i.</summary>
    public bool[] bMHairAdd = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMTail"/> of avatar i.</summary>
    public bool[] bMTail = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMWing"/> of avatar i.</summary>
    public bool[] bMWing = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMFace"/> of avatar i.</summary>
    public bool[] bMFace = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMEye"/> of avatar i.</summary>
    public bool[] bMEye = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMEyebrow"/> of avatar i.</summary>
    public bool[] bMEyebrow = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMMouth"/> of avatar i.</summary>
    public bool[] bMMouth = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMFaceAdorment"/> of avatar i.</summary>
    public bool[] bMFaceAdorment = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMSocks"/> of avatar i.</summary>
    public bool[] bMSocks = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMShoes"/> of avatar i.</summary>
    public bool[] bMShoes = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMPants"/> of avatar i.</summary>
    public bool[] bMPants = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMShirt"/> of avatar i.</summary>
    public bool[] bMShirt = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMNecklace"/> of avatar i.</summary>
    public bool[] bMNecklace = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMPose"/> of avatar i.</summary>
    public bool[] bMPose = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMEarring"/> of avatar i.</summary>
    public bool[] bMEarring = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMBag"/> of avatar i.</summary>
    public bool[] bMBag = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMHairFront"/> of avatar i.</summary>
    public bool[] bMHairFront = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMGlass"/> of avatar i.</summary>
    public bool[] bMGlass = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.bMHat"/> of avatar i.</summary>
    public bool[] bMHat = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iLayerWing"/> of avatar i.</summary>
    public int[] iLayerWing = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iLayerShoes"/> of avatar i.</summary>
    public int[] iLayerShoes = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iLayerShirt"/> of avatar i.</summary>
    public int[] iLayerShirt = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iLayerNecklace"/> of avatar i.</summary>
    public int[] iLayerNecklace = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iLayerEarring"/> of avatar i.</summary>
    public int[] iLayerEarring = [];
    /// <summary>Per avatar: entry i is <see cref="ASaveData.iLayerGlass"/> of avatar i.</summary>
    public int[] iLayerGlass = [];
    /// <summary>Per item: the code of miscellaneous item i (its still picture's or its animation's name).</summary>
    public string?[] sEtc = [];
    /// <summary>Per item: the code of animal i (its still picture's or its animation's name).</summary>
    public string?[] sPet = [];
    /// <summary>Per item: the code of speech bubble i (its still picture's or its animation's name).</summary>
    public string?[] sSpeechBubble = [];
    /// <summary>Per item: the text typed into speech bubble i ("" when none).</summary>
    public string?[] sSpeechBubbleText = [];
    /// <summary>Per item: the code of letter item i (its still picture's or its animation's name).</summary>
    public string?[] sFont = [];
    /// <summary>Per avatar: local x of avatar i, truncated toward zero.</summary>
    public int[] iAvatarX = [];
    /// <summary>Per item: local x of miscellaneous item i, truncated toward zero.</summary>
    public int[] iEtcX = [];
    /// <summary>Per item: local x of animal i, truncated toward zero.</summary>
    public int[] iPetX = [];
    /// <summary>Per item: local x of speech bubble i, truncated toward zero.</summary>
    public int[] iSpeechBubbleX = [];
    /// <summary>Per item: local x of letter item i, truncated toward zero.</summary>
    public int[] iFontX = [];
    /// <summary>Per avatar: local y of avatar i, truncated toward zero.</summary>
    public int[] iAvatarY = [];
    /// <summary>Per item: local y of miscellaneous item i, truncated toward zero.</summary>
    public int[] iEtcY = [];
    /// <summary>Per item: local y of animal i, truncated toward zero.</summary>
    public int[] iPetY = [];
    /// <summary>Per item: local y of speech bubble i, truncated toward zero.</summary>
    public int[] iSpeechBubbleY = [];
    /// <summary>Per item: local y of letter item i, truncated toward zero.</summary>
    public int[] iFontY = [];
    /// <summary>Per avatar: avatar i is mirrored.</summary>
    public bool[] bMAvatar = [];
    /// <summary>Per item: miscellaneous item i is mirrored.</summary>
    public bool[] bMEtc = [];
    /// <summary>Per item: animal i is mirrored.</summary>
    public bool[] bMPet = [];
    /// <summary>Per item: speech bubble i is mirrored.</summary>
    public bool[] bMSpeechBubble = [];
    /// <summary>Per item: letter item i is mirrored.</summary>
    public bool[] bMFont = [];

    /// <summary>The 75 member names in stored order.</summary>
    public static IReadOnlyList<string> MemberNames { get; } =
    [
        "iCountAvatar", "iCountEtc", "iCountPet", "iCountSpeechBubble", "iCountFont",
        "iBackgroundIndex", "sHairBack", "sHairAdd", "sTail", "sWing",
        "sFace", "sEye", "sEyebrow", "sMouth", "sFaceAdorment",
        "sSocks", "sShoes", "sPants", "sShirt", "sNecklace",
        "sPose", "sEarring", "sBag", "sHairFront", "sGlass",
        "sHat", "iColorSkinIndex", "iColorHairIndex", "iColorEyeIndex", "bMHairBack",
        "bMHairAdd", "bMTail", "bMWing", "bMFace", "bMEye",
        "bMEyebrow", "bMMouth", "bMFaceAdorment", "bMSocks", "bMShoes",
        "bMPants", "bMShirt", "bMNecklace", "bMPose", "bMEarring",
        "bMBag", "bMHairFront", "bMGlass", "bMHat", "iLayerWing",
        "iLayerShoes", "iLayerShirt", "iLayerNecklace", "iLayerEarring", "iLayerGlass",
        "sEtc", "sPet", "sSpeechBubble", "sSpeechBubbleText", "sFont",
        "iAvatarX", "iEtcX", "iPetX", "iSpeechBubbleX", "iFontX",
        "iAvatarY", "iEtcY", "iPetY", "iSpeechBubbleY", "iFontY",
        "bMAvatar", "bMEtc", "bMPet", "bMSpeechBubble", "bMFont",
    ];

    /// <summary>New per-avatar arrays of <paramref name="count"/> entries: the 49 arrays that copy
    /// <see cref="ASaveData"/> and <c>iAvatarX</c>, <c>iAvatarY</c>, <c>bMAvatar</c> (strings null,
    /// ints 0, flags false).</summary>
    public void InitAvatars(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        sHairBack = new string[count];
        sHairAdd = new string[count];
        sTail = new string[count];
        sWing = new string[count];
        sFace = new string[count];
        sEye = new string[count];
        sEyebrow = new string[count];
        sMouth = new string[count];
        sFaceAdorment = new string[count];
        sSocks = new string[count];
        sShoes = new string[count];
        sPants = new string[count];
        sShirt = new string[count];
        sNecklace = new string[count];
        sPose = new string[count];
        sEarring = new string[count];
        sBag = new string[count];
        sHairFront = new string[count];
        sGlass = new string[count];
        sHat = new string[count];
        iColorSkinIndex = new int[count];
        iColorHairIndex = new int[count];
        iColorEyeIndex = new int[count];
        bMHairBack = new bool[count];
        bMHairAdd = new bool[count];
        bMTail = new bool[count];
        bMWing = new bool[count];
        bMFace = new bool[count];
        bMEye = new bool[count];
        bMEyebrow = new bool[count];
        bMMouth = new bool[count];
        bMFaceAdorment = new bool[count];
        bMSocks = new bool[count];
        bMShoes = new bool[count];
        bMPants = new bool[count];
        bMShirt = new bool[count];
        bMNecklace = new bool[count];
        bMPose = new bool[count];
        bMEarring = new bool[count];
        bMBag = new bool[count];
        bMHairFront = new bool[count];
        bMGlass = new bool[count];
        bMHat = new bool[count];
        iLayerWing = new int[count];
        iLayerShoes = new int[count];
        iLayerShirt = new int[count];
        iLayerNecklace = new int[count];
        iLayerEarring = new int[count];
        iLayerGlass = new int[count];
        iAvatarX = new int[count];
        iAvatarY = new int[count];
        bMAvatar = new bool[count];
        iAvatarX = new int[count];
        iAvatarY = new int[count];
        bMAvatar = new bool[count];
    }

    /// <summary>New per-item arrays of <paramref name="count"/> entries for the four item kinds.</summary>
    public void InitItems(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        sEtc = new string[count];
        sPet = new string[count];
        sSpeechBubble = new string[count];
        sSpeechBubbleText = new string[count];
        sFont = new string[count];
        iEtcX = new int[count];
        iPetX = new int[count];
        iSpeechBubbleX = new int[count];
        iFontX = new int[count];
        iEtcY = new int[count];
        iPetY = new int[count];
        iSpeechBubbleY = new int[count];
        iFontY = new int[count];
        bMEtc = new bool[count];
        bMPet = new bool[count];
        bMSpeechBubble = new bool[count];
        bMFont = new bool[count];
    }

    /// <summary>Copies all 49 fields of <paramref name="avatar"/> into entry <paramref name="i"/> of fields 7-55.</summary>
    public void SaveAvatar(int i, ASaveData avatar)
    {
        sHairBack[i] = avatar.sHairBack;
        sHairAdd[i] = avatar.sHairAdd;
        sTail[i] = avatar.sTail;
        sWing[i] = avatar.sWing;
        sFace[i] = avatar.sFace;
        sEye[i] = avatar.sEye;
        sEyebrow[i] = avatar.sEyebrow;
        sMouth[i] = avatar.sMouth;
        sFaceAdorment[i] = avatar.sFaceAdorment;
        sSocks[i] = avatar.sSocks;
        sShoes[i] = avatar.sShoes;
        sPants[i] = avatar.sPants;
        sShirt[i] = avatar.sShirt;
        sNecklace[i] = avatar.sNecklace;
        sPose[i] = avatar.sPose;
        sEarring[i] = avatar.sEarring;
        sBag[i] = avatar.sBag;
        sHairFront[i] = avatar.sHairFront;
        sGlass[i] = avatar.sGlass;
        sHat[i] = avatar.sHat;
        iColorSkinIndex[i] = avatar.iColorSkinIndex;
        iColorHairIndex[i] = avatar.iColorHairIndex;
        iColorEyeIndex[i] = avatar.iColorEyeIndex;
        bMHairBack[i] = avatar.bMHairBack;
        bMHairAdd[i] = avatar.bMHairAdd;
        bMTail[i] = avatar.bMTail;
        bMWing[i] = avatar.bMWing;
        bMFace[i] = avatar.bMFace;
        bMEye[i] = avatar.bMEye;
        bMEyebrow[i] = avatar.bMEyebrow;
        bMMouth[i] = avatar.bMMouth;
        bMFaceAdorment[i] = avatar.bMFaceAdorment;
        bMSocks[i] = avatar.bMSocks;
        bMShoes[i] = avatar.bMShoes;
        bMPants[i] = avatar.bMPants;
        bMShirt[i] = avatar.bMShirt;
        bMNecklace[i] = avatar.bMNecklace;
        bMPose[i] = avatar.bMPose;
        bMEarring[i] = avatar.bMEarring;
        bMBag[i] = avatar.bMBag;
        bMHairFront[i] = avatar.bMHairFront;
        bMGlass[i] = avatar.bMGlass;
        bMHat[i] = avatar.bMHat;
        iLayerWing[i] = avatar.iLayerWing;
        iLayerShoes[i] = avatar.iLayerShoes;
        iLayerShirt[i] = avatar.iLayerShirt;
        iLayerNecklace[i] = avatar.iLayerNecklace;
        iLayerEarring[i] = avatar.iLayerEarring;
        iLayerGlass[i] = avatar.iLayerGlass;
    }

    /// <summary>A new <see cref="ASaveData"/> made of entry <paramref name="i"/> of fields 7-55.</summary>
    public ASaveData GetAvatar(int i) => new()
    {
        sHairBack = sHairBack[i],
        sHairAdd = sHairAdd[i],
        sTail = sTail[i],
        sWing = sWing[i],
        sFace = sFace[i],
        sEye = sEye[i],
        sEyebrow = sEyebrow[i],
        sMouth = sMouth[i],
        sFaceAdorment = sFaceAdorment[i],
        sSocks = sSocks[i],
        sShoes = sShoes[i],
        sPants = sPants[i],
        sShirt = sShirt[i],
        sNecklace = sNecklace[i],
        sPose = sPose[i],
        sEarring = sEarring[i],
        sBag = sBag[i],
        sHairFront = sHairFront[i],
        sGlass = sGlass[i],
        sHat = sHat[i],
        iColorSkinIndex = iColorSkinIndex[i],
        iColorHairIndex = iColorHairIndex[i],
        iColorEyeIndex = iColorEyeIndex[i],
        bMHairBack = bMHairBack[i],
        bMHairAdd = bMHairAdd[i],
        bMTail = bMTail[i],
        bMWing = bMWing[i],
        bMFace = bMFace[i],
        bMEye = bMEye[i],
        bMEyebrow = bMEyebrow[i],
        bMMouth = bMMouth[i],
        bMFaceAdorment = bMFaceAdorment[i],
        bMSocks = bMSocks[i],
        bMShoes = bMShoes[i],
        bMPants = bMPants[i],
        bMShirt = bMShirt[i],
        bMNecklace = bMNecklace[i],
        bMPose = bMPose[i],
        bMEarring = bMEarring[i],
        bMBag = bMBag[i],
        bMHairFront = bMHairFront[i],
        bMGlass = bMGlass[i],
        bMHat = bMHat[i],
        iLayerWing = iLayerWing[i],
        iLayerShoes = iLayerShoes[i],
        iLayerShirt = iLayerShirt[i],
        iLayerNecklace = iLayerNecklace[i],
        iLayerEarring = iLayerEarring[i],
        iLayerGlass = iLayerGlass[i],
    };

    /// <summary>The count of kind <paramref name="kind"/>: 0 avatars, 1 miscellaneous, 2 animals,
    /// 3 speech bubbles, 4 letters.</summary>
    internal int GetCount(int kind) => kind switch
    {
        0 => iCountAvatar,
        1 => iCountEtc,
        2 => iCountPet,
        3 => iCountSpeechBubble,
        4 => iCountFont,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    internal void SetCount(int kind, int value)
    {
        switch (kind)
        {
            case 0: iCountAvatar = value; break;
            case 1: iCountEtc = value; break;
            case 2: iCountPet = value; break;
            case 3: iCountSpeechBubble = value; break;
            case 4: iCountFont = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>Lengthens every per-avatar array shorter than <paramref name="avatars"/> and every
    /// per-item array shorter than <paramref name="items"/>, keeping their entries.</summary>
    internal void EnsureCapacity(int avatars, int items)
    {
        ReadOnlySpan<byte> owners = ArrayOwnerKinds;
        for (int a = 0; a < ArrayCount; a++)
        {
            Array array = GetArrayMember(a);
            int needed = owners[a] == 0 ? avatars : items;
            if (array.Length >= needed) continue;
            Array longer = Array.CreateInstance(array.GetType().GetElementType()!, needed);
            Array.Copy(array, longer, array.Length);
            SetArrayMember(a, longer);
        }
    }

    /// <summary>Number of array members (fields 7-75).</summary>
    internal const int ArrayCount = 69;

    /// <summary>Number of int members before the arrays (fields 1-6).</summary>
    internal const int IntCount = 6;

    /// <summary>Array member a (0 = field 7 .. 68 = field 75).</summary>
    internal Array GetArrayMember(int a) => a switch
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
        20 => iColorSkinIndex,
        21 => iColorHairIndex,
        22 => iColorEyeIndex,
        23 => bMHairBack,
        24 => bMHairAdd,
        25 => bMTail,
        26 => bMWing,
        27 => bMFace,
        28 => bMEye,
        29 => bMEyebrow,
        30 => bMMouth,
        31 => bMFaceAdorment,
        32 => bMSocks,
        33 => bMShoes,
        34 => bMPants,
        35 => bMShirt,
        36 => bMNecklace,
        37 => bMPose,
        38 => bMEarring,
        39 => bMBag,
        40 => bMHairFront,
        41 => bMGlass,
        42 => bMHat,
        43 => iLayerWing,
        44 => iLayerShoes,
        45 => iLayerShirt,
        46 => iLayerNecklace,
        47 => iLayerEarring,
        48 => iLayerGlass,
        49 => sEtc,
        50 => sPet,
        51 => sSpeechBubble,
        52 => sSpeechBubbleText,
        53 => sFont,
        54 => iAvatarX,
        55 => iEtcX,
        56 => iPetX,
        57 => iSpeechBubbleX,
        58 => iFontX,
        59 => iAvatarY,
        60 => iEtcY,
        61 => iPetY,
        62 => iSpeechBubbleY,
        63 => iFontY,
        64 => bMAvatar,
        65 => bMEtc,
        66 => bMPet,
        67 => bMSpeechBubble,
        68 => bMFont,
        _ => throw new ArgumentOutOfRangeException(nameof(a)),
    };

    internal void SetArrayMember(int a, Array value)
    {
        switch (a)
        {
            case 0: sHairBack = (string[])value; break;
            case 1: sHairAdd = (string[])value; break;
            case 2: sTail = (string[])value; break;
            case 3: sWing = (string[])value; break;
            case 4: sFace = (string[])value; break;
            case 5: sEye = (string[])value; break;
            case 6: sEyebrow = (string[])value; break;
            case 7: sMouth = (string[])value; break;
            case 8: sFaceAdorment = (string[])value; break;
            case 9: sSocks = (string[])value; break;
            case 10: sShoes = (string[])value; break;
            case 11: sPants = (string[])value; break;
            case 12: sShirt = (string[])value; break;
            case 13: sNecklace = (string[])value; break;
            case 14: sPose = (string[])value; break;
            case 15: sEarring = (string[])value; break;
            case 16: sBag = (string[])value; break;
            case 17: sHairFront = (string[])value; break;
            case 18: sGlass = (string[])value; break;
            case 19: sHat = (string[])value; break;
            case 20: iColorSkinIndex = (int[])value; break;
            case 21: iColorHairIndex = (int[])value; break;
            case 22: iColorEyeIndex = (int[])value; break;
            case 23: bMHairBack = (bool[])value; break;
            case 24: bMHairAdd = (bool[])value; break;
            case 25: bMTail = (bool[])value; break;
            case 26: bMWing = (bool[])value; break;
            case 27: bMFace = (bool[])value; break;
            case 28: bMEye = (bool[])value; break;
            case 29: bMEyebrow = (bool[])value; break;
            case 30: bMMouth = (bool[])value; break;
            case 31: bMFaceAdorment = (bool[])value; break;
            case 32: bMSocks = (bool[])value; break;
            case 33: bMShoes = (bool[])value; break;
            case 34: bMPants = (bool[])value; break;
            case 35: bMShirt = (bool[])value; break;
            case 36: bMNecklace = (bool[])value; break;
            case 37: bMPose = (bool[])value; break;
            case 38: bMEarring = (bool[])value; break;
            case 39: bMBag = (bool[])value; break;
            case 40: bMHairFront = (bool[])value; break;
            case 41: bMGlass = (bool[])value; break;
            case 42: bMHat = (bool[])value; break;
            case 43: iLayerWing = (int[])value; break;
            case 44: iLayerShoes = (int[])value; break;
            case 45: iLayerShirt = (int[])value; break;
            case 46: iLayerNecklace = (int[])value; break;
            case 47: iLayerEarring = (int[])value; break;
            case 48: iLayerGlass = (int[])value; break;
            case 49: sEtc = (string[])value; break;
            case 50: sPet = (string[])value; break;
            case 51: sSpeechBubble = (string[])value; break;
            case 52: sSpeechBubbleText = (string[])value; break;
            case 53: sFont = (string[])value; break;
            case 54: iAvatarX = (int[])value; break;
            case 55: iEtcX = (int[])value; break;
            case 56: iPetX = (int[])value; break;
            case 57: iSpeechBubbleX = (int[])value; break;
            case 58: iFontX = (int[])value; break;
            case 59: iAvatarY = (int[])value; break;
            case 60: iEtcY = (int[])value; break;
            case 61: iPetY = (int[])value; break;
            case 62: iSpeechBubbleY = (int[])value; break;
            case 63: iFontY = (int[])value; break;
            case 64: bMAvatar = (bool[])value; break;
            case 65: bMEtc = (bool[])value; break;
            case 66: bMPet = (bool[])value; break;
            case 67: bMSpeechBubble = (bool[])value; break;
            case 68: bMFont = (bool[])value; break;
            default: throw new ArgumentOutOfRangeException(nameof(a));
        }
    }

    /// <summary>Element type of array member a: 0 string, 1 int, 2 bool.</summary>
    internal static ReadOnlySpan<byte> ArrayElementKinds => [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2];

    /// <summary>The kind (0 avatars .. 4 letters) whose count governs array member a.</summary>
    internal static ReadOnlySpan<byte> ArrayOwnerKinds => [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 3, 3, 4, 0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 0, 1, 2, 3, 4];
}
