using Tavilune.App.Records;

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

    // The one table of the stored members, in stored order: twenty codes, three colours, twenty mirror flags (flag k
    // pairs with code k), six layer switches. Names, kinds and get/set by index all come from it.
    private static readonly RecordMember<ASaveData>[] CodeMembers =
    [
        RecordMember<ASaveData>.String("sHairBack", r => r.sHairBack, (r, v) => r.sHairBack = v),
        RecordMember<ASaveData>.String("sHairAdd", r => r.sHairAdd, (r, v) => r.sHairAdd = v),
        RecordMember<ASaveData>.String("sTail", r => r.sTail, (r, v) => r.sTail = v),
        RecordMember<ASaveData>.String("sWing", r => r.sWing, (r, v) => r.sWing = v),
        RecordMember<ASaveData>.String("sFace", r => r.sFace, (r, v) => r.sFace = v),
        RecordMember<ASaveData>.String("sEye", r => r.sEye, (r, v) => r.sEye = v),
        RecordMember<ASaveData>.String("sEyebrow", r => r.sEyebrow, (r, v) => r.sEyebrow = v),
        RecordMember<ASaveData>.String("sMouth", r => r.sMouth, (r, v) => r.sMouth = v),
        RecordMember<ASaveData>.String("sFaceAdorment", r => r.sFaceAdorment, (r, v) => r.sFaceAdorment = v),
        RecordMember<ASaveData>.String("sSocks", r => r.sSocks, (r, v) => r.sSocks = v),
        RecordMember<ASaveData>.String("sShoes", r => r.sShoes, (r, v) => r.sShoes = v),
        RecordMember<ASaveData>.String("sPants", r => r.sPants, (r, v) => r.sPants = v),
        RecordMember<ASaveData>.String("sShirt", r => r.sShirt, (r, v) => r.sShirt = v),
        RecordMember<ASaveData>.String("sNecklace", r => r.sNecklace, (r, v) => r.sNecklace = v),
        RecordMember<ASaveData>.String("sPose", r => r.sPose, (r, v) => r.sPose = v),
        RecordMember<ASaveData>.String("sEarring", r => r.sEarring, (r, v) => r.sEarring = v),
        RecordMember<ASaveData>.String("sBag", r => r.sBag, (r, v) => r.sBag = v),
        RecordMember<ASaveData>.String("sHairFront", r => r.sHairFront, (r, v) => r.sHairFront = v),
        RecordMember<ASaveData>.String("sGlass", r => r.sGlass, (r, v) => r.sGlass = v),
        RecordMember<ASaveData>.String("sHat", r => r.sHat, (r, v) => r.sHat = v),
    ];

    private static readonly RecordMember<ASaveData>[] ColorMembers =
    [
        RecordMember<ASaveData>.Int32("iColorSkinIndex", r => r.iColorSkinIndex, (r, v) => r.iColorSkinIndex = v),
        RecordMember<ASaveData>.Int32("iColorHairIndex", r => r.iColorHairIndex, (r, v) => r.iColorHairIndex = v),
        RecordMember<ASaveData>.Int32("iColorEyeIndex", r => r.iColorEyeIndex, (r, v) => r.iColorEyeIndex = v),
    ];

    private static readonly RecordMember<ASaveData>[] MirrorMembers =
    [
        RecordMember<ASaveData>.Boolean("bMHairBack", r => r.bMHairBack, (r, v) => r.bMHairBack = v),
        RecordMember<ASaveData>.Boolean("bMHairAdd", r => r.bMHairAdd, (r, v) => r.bMHairAdd = v),
        RecordMember<ASaveData>.Boolean("bMTail", r => r.bMTail, (r, v) => r.bMTail = v),
        RecordMember<ASaveData>.Boolean("bMWing", r => r.bMWing, (r, v) => r.bMWing = v),
        RecordMember<ASaveData>.Boolean("bMFace", r => r.bMFace, (r, v) => r.bMFace = v),
        RecordMember<ASaveData>.Boolean("bMEye", r => r.bMEye, (r, v) => r.bMEye = v),
        RecordMember<ASaveData>.Boolean("bMEyebrow", r => r.bMEyebrow, (r, v) => r.bMEyebrow = v),
        RecordMember<ASaveData>.Boolean("bMMouth", r => r.bMMouth, (r, v) => r.bMMouth = v),
        RecordMember<ASaveData>.Boolean("bMFaceAdorment", r => r.bMFaceAdorment, (r, v) => r.bMFaceAdorment = v),
        RecordMember<ASaveData>.Boolean("bMSocks", r => r.bMSocks, (r, v) => r.bMSocks = v),
        RecordMember<ASaveData>.Boolean("bMShoes", r => r.bMShoes, (r, v) => r.bMShoes = v),
        RecordMember<ASaveData>.Boolean("bMPants", r => r.bMPants, (r, v) => r.bMPants = v),
        RecordMember<ASaveData>.Boolean("bMShirt", r => r.bMShirt, (r, v) => r.bMShirt = v),
        RecordMember<ASaveData>.Boolean("bMNecklace", r => r.bMNecklace, (r, v) => r.bMNecklace = v),
        RecordMember<ASaveData>.Boolean("bMPose", r => r.bMPose, (r, v) => r.bMPose = v),
        RecordMember<ASaveData>.Boolean("bMEarring", r => r.bMEarring, (r, v) => r.bMEarring = v),
        RecordMember<ASaveData>.Boolean("bMBag", r => r.bMBag, (r, v) => r.bMBag = v),
        RecordMember<ASaveData>.Boolean("bMHairFront", r => r.bMHairFront, (r, v) => r.bMHairFront = v),
        RecordMember<ASaveData>.Boolean("bMGlass", r => r.bMGlass, (r, v) => r.bMGlass = v),
        RecordMember<ASaveData>.Boolean("bMHat", r => r.bMHat, (r, v) => r.bMHat = v),
    ];

    private static readonly RecordMember<ASaveData>[] LayerMembers =
    [
        RecordMember<ASaveData>.Int32("iLayerWing", r => r.iLayerWing, (r, v) => r.iLayerWing = v),
        RecordMember<ASaveData>.Int32("iLayerShoes", r => r.iLayerShoes, (r, v) => r.iLayerShoes = v),
        RecordMember<ASaveData>.Int32("iLayerShirt", r => r.iLayerShirt, (r, v) => r.iLayerShirt = v),
        RecordMember<ASaveData>.Int32("iLayerNecklace", r => r.iLayerNecklace, (r, v) => r.iLayerNecklace = v),
        RecordMember<ASaveData>.Int32("iLayerEarring", r => r.iLayerEarring, (r, v) => r.iLayerEarring = v),
        RecordMember<ASaveData>.Int32("iLayerGlass", r => r.iLayerGlass, (r, v) => r.iLayerGlass = v),
    ];

    /// <summary>The 49 stored members in stored order.</summary>
    internal static IReadOnlyList<RecordMember<ASaveData>> Members { get; } = [.. CodeMembers, .. ColorMembers, .. MirrorMembers, .. LayerMembers];

    /// <summary>The 49 member names in stored order.</summary>
    public static IReadOnlyList<string> MemberNames { get; } = [.. Members.Select(m => m.Name)];

    /// <summary>Count of code fields (and of mirror flags), colour indices and layer switches.</summary>
    internal const int CodeCount = 20, ColorCount = 3, LayerCount = 6;

    /// <summary>Code field k in stored order (0 <c>sHairBack</c> .. 19 <c>sHat</c>).</summary>
    internal string? GetCode(int k) => CodeMembers[k].GetString(this);

    internal void SetCode(int k, string? value) => CodeMembers[k].SetString(this, value);

    /// <summary>Mirror flag k, paired with code field k.</summary>
    internal bool GetMirror(int k) => MirrorMembers[k].GetBoolean(this);

    internal void SetMirror(int k, bool value) => MirrorMembers[k].SetBoolean(this, value);

    /// <summary>Colour index k: 0 skin, 1 hair, 2 eye.</summary>
    internal int GetColor(int k) => ColorMembers[k].GetInt32(this);

    internal void SetColor(int k, int value) => ColorMembers[k].SetInt32(this, value);

    /// <summary>Layer switch k in stored order (0 wing .. 5 glasses).</summary>
    internal int GetLayer(int k) => LayerMembers[k].GetInt32(this);

    internal void SetLayer(int k, int value) => LayerMembers[k].SetInt32(this, value);

    /// <summary>A new record with all 49 fields copied; strings are shared (they are immutable).</summary>
    public ASaveData Clone() => (ASaveData)MemberwiseClone();
}
