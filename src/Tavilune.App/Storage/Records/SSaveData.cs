using Tavilune.App.Avatar.Records;
using Tavilune.App.Records;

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

    // The one table of the stored members, in stored order: the five counts (kind 0 avatars .. 4 letters) and the
    // background, then the 69 arrays, each with the kind whose count governs it. The first 49 arrays copy the avatar
    // record's members in its order. Names, kinds, element kinds, owners and get/set by index all come from it.
    private static readonly RecordMember<SSaveData>[] CountMembers =
    [
        RecordMember<SSaveData>.Int32("iCountAvatar", r => r.iCountAvatar, (r, v) => r.iCountAvatar = v),
        RecordMember<SSaveData>.Int32("iCountEtc", r => r.iCountEtc, (r, v) => r.iCountEtc = v),
        RecordMember<SSaveData>.Int32("iCountPet", r => r.iCountPet, (r, v) => r.iCountPet = v),
        RecordMember<SSaveData>.Int32("iCountSpeechBubble", r => r.iCountSpeechBubble, (r, v) => r.iCountSpeechBubble = v),
        RecordMember<SSaveData>.Int32("iCountFont", r => r.iCountFont, (r, v) => r.iCountFont = v),
    ];

    private static readonly RecordMember<SSaveData> BackgroundMember =
        RecordMember<SSaveData>.Int32("iBackgroundIndex", r => r.iBackgroundIndex, (r, v) => r.iBackgroundIndex = v);

    private static readonly RecordMember<SSaveData>[] ArrayMembers =
    [
        RecordMember<SSaveData>.Array<string?>("sHairBack", 0, r => r.sHairBack, (r, v) => r.sHairBack = v),
        RecordMember<SSaveData>.Array<string?>("sHairAdd", 0, r => r.sHairAdd, (r, v) => r.sHairAdd = v),
        RecordMember<SSaveData>.Array<string?>("sTail", 0, r => r.sTail, (r, v) => r.sTail = v),
        RecordMember<SSaveData>.Array<string?>("sWing", 0, r => r.sWing, (r, v) => r.sWing = v),
        RecordMember<SSaveData>.Array<string?>("sFace", 0, r => r.sFace, (r, v) => r.sFace = v),
        RecordMember<SSaveData>.Array<string?>("sEye", 0, r => r.sEye, (r, v) => r.sEye = v),
        RecordMember<SSaveData>.Array<string?>("sEyebrow", 0, r => r.sEyebrow, (r, v) => r.sEyebrow = v),
        RecordMember<SSaveData>.Array<string?>("sMouth", 0, r => r.sMouth, (r, v) => r.sMouth = v),
        RecordMember<SSaveData>.Array<string?>("sFaceAdorment", 0, r => r.sFaceAdorment, (r, v) => r.sFaceAdorment = v),
        RecordMember<SSaveData>.Array<string?>("sSocks", 0, r => r.sSocks, (r, v) => r.sSocks = v),
        RecordMember<SSaveData>.Array<string?>("sShoes", 0, r => r.sShoes, (r, v) => r.sShoes = v),
        RecordMember<SSaveData>.Array<string?>("sPants", 0, r => r.sPants, (r, v) => r.sPants = v),
        RecordMember<SSaveData>.Array<string?>("sShirt", 0, r => r.sShirt, (r, v) => r.sShirt = v),
        RecordMember<SSaveData>.Array<string?>("sNecklace", 0, r => r.sNecklace, (r, v) => r.sNecklace = v),
        RecordMember<SSaveData>.Array<string?>("sPose", 0, r => r.sPose, (r, v) => r.sPose = v),
        RecordMember<SSaveData>.Array<string?>("sEarring", 0, r => r.sEarring, (r, v) => r.sEarring = v),
        RecordMember<SSaveData>.Array<string?>("sBag", 0, r => r.sBag, (r, v) => r.sBag = v),
        RecordMember<SSaveData>.Array<string?>("sHairFront", 0, r => r.sHairFront, (r, v) => r.sHairFront = v),
        RecordMember<SSaveData>.Array<string?>("sGlass", 0, r => r.sGlass, (r, v) => r.sGlass = v),
        RecordMember<SSaveData>.Array<string?>("sHat", 0, r => r.sHat, (r, v) => r.sHat = v),
        RecordMember<SSaveData>.Array<int>("iColorSkinIndex", 0, r => r.iColorSkinIndex, (r, v) => r.iColorSkinIndex = v),
        RecordMember<SSaveData>.Array<int>("iColorHairIndex", 0, r => r.iColorHairIndex, (r, v) => r.iColorHairIndex = v),
        RecordMember<SSaveData>.Array<int>("iColorEyeIndex", 0, r => r.iColorEyeIndex, (r, v) => r.iColorEyeIndex = v),
        RecordMember<SSaveData>.Array<bool>("bMHairBack", 0, r => r.bMHairBack, (r, v) => r.bMHairBack = v),
        RecordMember<SSaveData>.Array<bool>("bMHairAdd", 0, r => r.bMHairAdd, (r, v) => r.bMHairAdd = v),
        RecordMember<SSaveData>.Array<bool>("bMTail", 0, r => r.bMTail, (r, v) => r.bMTail = v),
        RecordMember<SSaveData>.Array<bool>("bMWing", 0, r => r.bMWing, (r, v) => r.bMWing = v),
        RecordMember<SSaveData>.Array<bool>("bMFace", 0, r => r.bMFace, (r, v) => r.bMFace = v),
        RecordMember<SSaveData>.Array<bool>("bMEye", 0, r => r.bMEye, (r, v) => r.bMEye = v),
        RecordMember<SSaveData>.Array<bool>("bMEyebrow", 0, r => r.bMEyebrow, (r, v) => r.bMEyebrow = v),
        RecordMember<SSaveData>.Array<bool>("bMMouth", 0, r => r.bMMouth, (r, v) => r.bMMouth = v),
        RecordMember<SSaveData>.Array<bool>("bMFaceAdorment", 0, r => r.bMFaceAdorment, (r, v) => r.bMFaceAdorment = v),
        RecordMember<SSaveData>.Array<bool>("bMSocks", 0, r => r.bMSocks, (r, v) => r.bMSocks = v),
        RecordMember<SSaveData>.Array<bool>("bMShoes", 0, r => r.bMShoes, (r, v) => r.bMShoes = v),
        RecordMember<SSaveData>.Array<bool>("bMPants", 0, r => r.bMPants, (r, v) => r.bMPants = v),
        RecordMember<SSaveData>.Array<bool>("bMShirt", 0, r => r.bMShirt, (r, v) => r.bMShirt = v),
        RecordMember<SSaveData>.Array<bool>("bMNecklace", 0, r => r.bMNecklace, (r, v) => r.bMNecklace = v),
        RecordMember<SSaveData>.Array<bool>("bMPose", 0, r => r.bMPose, (r, v) => r.bMPose = v),
        RecordMember<SSaveData>.Array<bool>("bMEarring", 0, r => r.bMEarring, (r, v) => r.bMEarring = v),
        RecordMember<SSaveData>.Array<bool>("bMBag", 0, r => r.bMBag, (r, v) => r.bMBag = v),
        RecordMember<SSaveData>.Array<bool>("bMHairFront", 0, r => r.bMHairFront, (r, v) => r.bMHairFront = v),
        RecordMember<SSaveData>.Array<bool>("bMGlass", 0, r => r.bMGlass, (r, v) => r.bMGlass = v),
        RecordMember<SSaveData>.Array<bool>("bMHat", 0, r => r.bMHat, (r, v) => r.bMHat = v),
        RecordMember<SSaveData>.Array<int>("iLayerWing", 0, r => r.iLayerWing, (r, v) => r.iLayerWing = v),
        RecordMember<SSaveData>.Array<int>("iLayerShoes", 0, r => r.iLayerShoes, (r, v) => r.iLayerShoes = v),
        RecordMember<SSaveData>.Array<int>("iLayerShirt", 0, r => r.iLayerShirt, (r, v) => r.iLayerShirt = v),
        RecordMember<SSaveData>.Array<int>("iLayerNecklace", 0, r => r.iLayerNecklace, (r, v) => r.iLayerNecklace = v),
        RecordMember<SSaveData>.Array<int>("iLayerEarring", 0, r => r.iLayerEarring, (r, v) => r.iLayerEarring = v),
        RecordMember<SSaveData>.Array<int>("iLayerGlass", 0, r => r.iLayerGlass, (r, v) => r.iLayerGlass = v),
        RecordMember<SSaveData>.Array<string?>("sEtc", 1, r => r.sEtc, (r, v) => r.sEtc = v),
        RecordMember<SSaveData>.Array<string?>("sPet", 2, r => r.sPet, (r, v) => r.sPet = v),
        RecordMember<SSaveData>.Array<string?>("sSpeechBubble", 3, r => r.sSpeechBubble, (r, v) => r.sSpeechBubble = v),
        RecordMember<SSaveData>.Array<string?>("sSpeechBubbleText", 3, r => r.sSpeechBubbleText, (r, v) => r.sSpeechBubbleText = v),
        RecordMember<SSaveData>.Array<string?>("sFont", 4, r => r.sFont, (r, v) => r.sFont = v),
        RecordMember<SSaveData>.Array<int>("iAvatarX", 0, r => r.iAvatarX, (r, v) => r.iAvatarX = v),
        RecordMember<SSaveData>.Array<int>("iEtcX", 1, r => r.iEtcX, (r, v) => r.iEtcX = v),
        RecordMember<SSaveData>.Array<int>("iPetX", 2, r => r.iPetX, (r, v) => r.iPetX = v),
        RecordMember<SSaveData>.Array<int>("iSpeechBubbleX", 3, r => r.iSpeechBubbleX, (r, v) => r.iSpeechBubbleX = v),
        RecordMember<SSaveData>.Array<int>("iFontX", 4, r => r.iFontX, (r, v) => r.iFontX = v),
        RecordMember<SSaveData>.Array<int>("iAvatarY", 0, r => r.iAvatarY, (r, v) => r.iAvatarY = v),
        RecordMember<SSaveData>.Array<int>("iEtcY", 1, r => r.iEtcY, (r, v) => r.iEtcY = v),
        RecordMember<SSaveData>.Array<int>("iPetY", 2, r => r.iPetY, (r, v) => r.iPetY = v),
        RecordMember<SSaveData>.Array<int>("iSpeechBubbleY", 3, r => r.iSpeechBubbleY, (r, v) => r.iSpeechBubbleY = v),
        RecordMember<SSaveData>.Array<int>("iFontY", 4, r => r.iFontY, (r, v) => r.iFontY = v),
        RecordMember<SSaveData>.Array<bool>("bMAvatar", 0, r => r.bMAvatar, (r, v) => r.bMAvatar = v),
        RecordMember<SSaveData>.Array<bool>("bMEtc", 1, r => r.bMEtc, (r, v) => r.bMEtc = v),
        RecordMember<SSaveData>.Array<bool>("bMPet", 2, r => r.bMPet, (r, v) => r.bMPet = v),
        RecordMember<SSaveData>.Array<bool>("bMSpeechBubble", 3, r => r.bMSpeechBubble, (r, v) => r.bMSpeechBubble = v),
        RecordMember<SSaveData>.Array<bool>("bMFont", 4, r => r.bMFont, (r, v) => r.bMFont = v),
    ];

    /// <summary>The 75 stored members in stored order.</summary>
    internal static IReadOnlyList<RecordMember<SSaveData>> Members { get; } = [.. CountMembers, BackgroundMember, .. ArrayMembers];

    /// <summary>The 75 member names in stored order.</summary>
    public static IReadOnlyList<string> MemberNames { get; } = [.. Members.Select(m => m.Name)];

    /// <summary>Number of array members (fields 7-75).</summary>
    internal const int ArrayCount = 69;

    /// <summary>Number of int members before the arrays (fields 1-6).</summary>
    internal const int IntCount = 6;

    /// <summary>Number of per-avatar arrays that copy an <see cref="ASaveData"/> member each (fields 7-55).</summary>
    internal const int AvatarRecordArrays = 49;

    /// <summary>New per-avatar arrays of <paramref name="count"/> entries: the 49 arrays that copy
    /// <see cref="ASaveData"/> and <c>iAvatarX</c>, <c>iAvatarY</c>, <c>bMAvatar</c> (strings null,
    /// ints 0, flags false).</summary>
    public void InitAvatars(int count) => InitArrays(count, owner => owner == 0);

    /// <summary>New per-item arrays of <paramref name="count"/> entries for the four item kinds.</summary>
    public void InitItems(int count) => InitArrays(count, owner => owner != 0);

    private void InitArrays(int count, Func<int, bool> owners)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        foreach (var m in ArrayMembers)
            if (owners(m.Owner)) m.SetArray(this, Array.CreateInstance(m.ElementType, count));
    }

    /// <summary>Copies all 49 fields of <paramref name="avatar"/> into entry <paramref name="i"/> of fields 7-55.</summary>
    public void SaveAvatar(int i, ASaveData avatar)
    {
        var fields = ASaveData.Members;
        for (int k = 0; k < AvatarRecordArrays; k++)
        {
            var field = fields[k];
            switch (ArrayMembers[k].GetArray(this))
            {
                case string?[] strings: strings[i] = field.GetString(avatar); break;
                case int[] ints: ints[i] = field.GetInt32(avatar); break;
                case bool[] flags: flags[i] = field.GetBoolean(avatar); break;
            }
        }
    }

    /// <summary>A new <see cref="ASaveData"/> made of entry <paramref name="i"/> of fields 7-55.</summary>
    public ASaveData GetAvatar(int i)
    {
        var avatar = new ASaveData();
        var fields = ASaveData.Members;
        for (int k = 0; k < AvatarRecordArrays; k++)
        {
            var field = fields[k];
            switch (ArrayMembers[k].GetArray(this))
            {
                case string?[] strings: field.SetString(avatar, strings[i]); break;
                case int[] ints: field.SetInt32(avatar, ints[i]); break;
                case bool[] flags: field.SetBoolean(avatar, flags[i]); break;
            }
        }
        return avatar;
    }

    /// <summary>The count of kind <paramref name="kind"/>: 0 avatars, 1 miscellaneous, 2 animals,
    /// 3 speech bubbles, 4 letters.</summary>
    internal int GetCount(int kind) => (uint)kind < CountMembers.Length
        ? CountMembers[kind].GetInt32(this) : throw new ArgumentOutOfRangeException(nameof(kind));

    internal void SetCount(int kind, int value)
    {
        if ((uint)kind >= CountMembers.Length) throw new ArgumentOutOfRangeException(nameof(kind));
        CountMembers[kind].SetInt32(this, value);
    }

    /// <summary>Lengthens every per-avatar array shorter than <paramref name="avatars"/> and every
    /// per-item array shorter than <paramref name="items"/>, keeping their entries.</summary>
    internal void EnsureCapacity(int avatars, int items)
    {
        foreach (var m in ArrayMembers)
        {
            Array array = m.GetArray(this);
            int needed = m.Owner == 0 ? avatars : items;
            if (array.Length >= needed) continue;
            Array longer = Array.CreateInstance(m.ElementType, needed);
            Array.Copy(array, longer, array.Length);
            m.SetArray(this, longer);
        }
    }

    /// <summary>Array member a (0 = field 7 .. 68 = field 75).</summary>
    internal Array GetArrayMember(int a) => (uint)a < ArrayMembers.Length
        ? ArrayMembers[a].GetArray(this) : throw new ArgumentOutOfRangeException(nameof(a));

    internal void SetArrayMember(int a, Array value)
    {
        if ((uint)a >= ArrayMembers.Length) throw new ArgumentOutOfRangeException(nameof(a));
        ArrayMembers[a].SetArray(this, value);
    }

    private static readonly byte[] ElementKinds =
        [.. ArrayMembers.Select(m => (byte)(m.ElementType == typeof(string) ? 0 : m.ElementType == typeof(int) ? 1 : 2))];

    private static readonly byte[] Owners = [.. ArrayMembers.Select(m => (byte)m.Owner)];

    /// <summary>Element type of array member a: 0 string, 1 int, 2 bool.</summary>
    internal static ReadOnlySpan<byte> ArrayElementKinds => ElementKinds;

    /// <summary>The kind (0 avatars .. 4 letters) whose count governs array member a.</summary>
    internal static ReadOnlySpan<byte> ArrayOwnerKinds => Owners;
}
