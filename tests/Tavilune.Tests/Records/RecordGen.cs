/*
 * Generates random avatar and page records for round-trip tests with CsCheck and compares records
 * member by member. The generators build on each other, from text to codes to avatars and items to
 * whole pages. They are static fields, which are initialised from top to bottom, so each must stay
 * below those it uses or it would pick up null. The two Equal overloads take the expected record
 * first and fail when the actual one is null.
 */
using CsCheck;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Storage.Records;
using Xunit;

namespace Tavilune.Tests.Records;

/// <summary>Random records for round trips, and field-by-field comparison.</summary>
internal static class RecordGen
{
    /// <summary>
    /// A constant is one string object wherever it is used, so several fields can share it by
    /// reference, not just by value.
    /// </summary>
    private const string SharedCode = "C0010";

    /// <summary>Any text without lone surrogates (they are not storable in UTF-8), including
    /// the empty string and long texts that need several length-prefix bytes.</summary>
    public static readonly Gen<string> Text = Gen.OneOf(
        Gen.Char['\u0020', '\uD7FF'].Array[0, 12].Select(a => new string(a)),
        Gen.Char['\u0000', '\u00FF'].Array[100, 400].Select(a => new string(a)),
        Gen.OneOf(Gen.Const(""), Gen.Const("สวัสดีค่ะ 👋"), Gen.Const("こんにちは")));

    /// <summary>Codes: the shared "none", a code shared by object between fields, or any text.</summary>
    public static readonly Gen<string> Code = Gen.Frequency(
        (3, (IGen<string>)Gen.Const(ASaveData.None)),
        (1, Gen.Const(SharedCode)),
        (4, Text));

    /// <summary>
    /// One draw in five is null on average, for places where a missing code is allowed.
    /// </summary>
    public static readonly Gen<string?> CodeOrNull = Gen.Frequency(
        (1, (IGen<string?>)Gen.Const((string?)null)),
        (4, Code.Select(s => (string?)s)));

    /// <summary>
    /// The nine ints serve two groups: 0 to 2 are colours, 3 to 8 are layers.
    /// </summary>
    public static readonly Gen<ASaveData> Avatar =
        Gen.Select(Code.Array[20], Gen.Int.Array[9], Gen.Bool.Array[20]).Select((codes, ints, flags) =>
        {
            var r = new ASaveData();
            for (int k = 0; k < 20; k++) r.SetCode(k, codes[k]);
            for (int k = 0; k < 3; k++) r.SetColor(k, ints[k]);
            for (int k = 0; k < 20; k++) r.SetMirror(k, flags[k]);
            for (int k = 0; k < 6; k++) r.SetLayer(k, ints[3 + k]);
            return r;
        });

    /// <summary>
    /// Flattens the nested tuples into one placed object. Its text comes from the code generator
    /// too, so it may be null.
    /// </summary>
    private static readonly Gen<(string? Code, int X, int Y, bool M, string? Text)> Item =
        Gen.Select(Gen.Select(CodeOrNull, Gen.Int, Gen.Int), Gen.Bool, CodeOrNull)
            .Select((a, m, t) => (a.Item1, a.Item2, a.Item3, m, t));

    /// <summary>A page as the editor writes it (5 and 150 entries per array), counts within
    /// them, entries beyond the counts left as a previous save might have left them.</summary>
    public static readonly Gen<SSaveData> Scene =
        Gen.Select(Avatar.Array[5], Gen.Select(Gen.Int[0, 5], Gen.Int[0, 150].Array[4], Gen.Int), Item.Array[150].Array[4])
            .Select((avatars, counts, items) =>
            {
                var r = new SSaveData();
                r.InitAvatars(5);
                r.InitItems(150);
                r.iCountAvatar = counts.Item1;
                // The four drawn counts belong to kinds 1 to 4, hence kind - 1; kind 0, the
                // avatars, has its own range of 0 to 5.
                for (int kind = 1; kind < 5; kind++) r.SetCount(kind, counts.Item2[kind - 1]);
                r.iBackgroundIndex = counts.Item3;
                for (int i = 0; i < 5; i++)
                {
                    r.SaveAvatar(i, avatars[i]);
                    // Positions are fixed, not random, and differ per avatar: x runs from -80 to
                    // 68 and y from 0 to -4, so swapped entries would show up.
                    r.iAvatarX[i] = i * 37 - 80;
                    r.iAvatarY[i] = -i;
                    r.bMAvatar[i] = i % 2 == 0;
                }
                (string?[] s, int[] x, int[] y, bool[] m)[] kinds =
                [
                    (r.sEtc, r.iEtcX, r.iEtcY, r.bMEtc), (r.sPet, r.iPetX, r.iPetY, r.bMPet),
                    (r.sSpeechBubble, r.iSpeechBubbleX, r.iSpeechBubbleY, r.bMSpeechBubble), (r.sFont, r.iFontX, r.iFontY, r.bMFont),
                ];
                // The tuples hold references to the record's own arrays, so filling them fills r.
                for (int k = 0; k < 4; k++)
                {
                    for (int i = 0; i < 150; i++)
                    {
                        var it = items[k][i];
                        // Index k starts at the first item kind, while GetCount has the avatars at
                        // 0, hence k + 1.
                        bool counted = i < r.GetCount(k + 1);
                        // Counted entries always hold a string, as the editor writes them.
                        kinds[k].s[i] = counted ? it.Code ?? SharedCode : it.Code;
                        kinds[k].x[i] = it.X;
                        kinds[k].y[i] = it.Y;
                        kinds[k].m[i] = it.M;
                        // Only speech bubbles (k = 2) have a text array. A counted bubble gets ""
                        // in place of null; one beyond the count may keep null.
                        if (k == 2) r.sSpeechBubbleText[i] = counted ? it.Text ?? "" : it.Text;
                    }
                }
                return r;
            });

    public static void Equal(ASaveData expected, ASaveData? actual)
    {
        Assert.NotNull(actual);
        for (int k = 0; k < 20; k++) Assert.Equal(expected.GetCode(k), actual.GetCode(k));
        for (int k = 0; k < 3; k++) Assert.Equal(expected.GetColor(k), actual.GetColor(k));
        for (int k = 0; k < 20; k++) Assert.Equal(expected.GetMirror(k), actual.GetMirror(k));
        for (int k = 0; k < 6; k++) Assert.Equal(expected.GetLayer(k), actual.GetLayer(k));
    }

    /// <summary>
    /// Arrays are compared over their full length, so entries beyond the counts, nulls included,
    /// must survive the round trip as well.
    /// </summary>
    public static void Equal(SSaveData expected, SSaveData? actual)
    {
        Assert.NotNull(actual);
        for (int kind = 0; kind < 5; kind++) Assert.Equal(expected.GetCount(kind), actual.GetCount(kind));
        Assert.Equal(expected.iBackgroundIndex, actual.iBackgroundIndex);
        for (int a = 0; a < SSaveData.ArrayCount; a++)
            Assert.Equal(expected.GetArrayMember(a), actual.GetArrayMember(a));
    }
}
