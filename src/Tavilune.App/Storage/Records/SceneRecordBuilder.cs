namespace Tavilune.App.Storage.Records;

/// <summary>Fills the working scene record from the scene on screen (the first half of a save).</summary>
public static class SceneRecordBuilder
{
    /// <summary>
    /// Clears what the previous save left below each old count, then writes every placed object
    /// of <paramref name="scene"/> into <paramref name="record"/>: avatars, miscellaneous items,
    /// animals, speech bubbles, letters, then the background. Positions are truncated toward
    /// zero. Stale avatar part entries are overwritten, not cleared, as they always were.
    /// </summary>
    /// <remarks>Arrays shorter than a count (a record loaded from the store may have them) are
    /// lengthened first, keeping their entries.</remarks>
    public static void Fill(SSaveData record, ISceneRecordSource scene)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(scene);
        // A record that came from the store may hold shorter arrays than the editor's limits.
        int items = 0;
        for (int kind = 1; kind < 5; kind++) items = Math.Max(items, scene.GetCount(kind));
        record.EnsureCapacity(scene.GetCount(0), items);

        ClearPrevious(record);

        int avatars = scene.GetCount(0);
        record.iCountAvatar = avatars;
        for (int i = 0; i < avatars; i++)
        {
            PlacedObjectInfo placed = scene.GetPlaced(0, i);
            record.SaveAvatar(i, scene.GetAvatarInfo(i));
            record.iAvatarX[i] = (int)placed.X;
            record.iAvatarY[i] = (int)placed.Y;
            record.bMAvatar[i] = scene.GetMirror(0, i);
        }

        FillItems(scene, 1, record.sEtc, record.iEtcX, record.iEtcY, record.bMEtc, null);
        record.iCountEtc = scene.GetCount(1);
        FillItems(scene, 2, record.sPet, record.iPetX, record.iPetY, record.bMPet, null);
        record.iCountPet = scene.GetCount(2);
        FillItems(scene, 3, record.sSpeechBubble, record.iSpeechBubbleX, record.iSpeechBubbleY, record.bMSpeechBubble, record.sSpeechBubbleText);
        record.iCountSpeechBubble = scene.GetCount(3);
        FillItems(scene, 4, record.sFont, record.iFontX, record.iFontY, record.bMFont, null);
        record.iCountFont = scene.GetCount(4);

        record.iBackgroundIndex = scene.BackgroundIndex;
    }

    /// <summary>
    /// The code stored for an item: the name of the picture it shows, or, when that name's fifth
    /// character is not "0" (an animated item), the name of its animation controller.
    /// </summary>
    public static string ItemCode(PlacedObjectInfo placed)
    {
        string picture = placed.PictureName ?? "";
        bool animated = picture.Length > 4 && picture[4] != '0';
        // An animated picture without a controller can only be a broken template; its picture
        // name is the best code left.
        return animated && placed.AnimatorName is not null ? placed.AnimatorName : picture;
    }

    private static int Min(int a, int b, int c, int d) => Math.Min(Math.Min(a, b), Math.Min(c, d));

    private static void FillItems(ISceneRecordSource scene, int kind, string?[] codes, int[] xs, int[] ys, bool[] mirrors, string?[]? texts)
    {
        int count = scene.GetCount(kind);
        for (int i = 0; i < count; i++)
        {
            PlacedObjectInfo placed = scene.GetPlaced(kind, i);
            codes[i] = ItemCode(placed);
            xs[i] = (int)placed.X;
            ys[i] = (int)placed.Y;
            mirrors[i] = scene.GetMirror(kind, i);
            if (texts is not null) texts[i] = placed.Text ?? "";
        }
    }

    private static void ClearPrevious(SSaveData r)
    {
        for (int i = 0; i < Math.Min(r.iCountAvatar, r.iAvatarX.Length); i++)
        {
            r.iAvatarX[i] = 0;
            r.iAvatarY[i] = 0;
            r.bMAvatar[i] = false;
        }
        r.iCountAvatar = 0;
        ClearItems(r.iCountEtc, r.sEtc, r.iEtcX, r.iEtcY, r.bMEtc, null);
        r.iCountEtc = 0;
        ClearItems(r.iCountPet, r.sPet, r.iPetX, r.iPetY, r.bMPet, null);
        r.iCountPet = 0;
        ClearItems(r.iCountSpeechBubble, r.sSpeechBubble, r.iSpeechBubbleX, r.iSpeechBubbleY, r.bMSpeechBubble, r.sSpeechBubbleText);
        r.iCountSpeechBubble = 0;
        ClearItems(r.iCountFont, r.sFont, r.iFontX, r.iFontY, r.bMFont, null);
        r.iCountFont = 0;
    }

    private static void ClearItems(int count, string?[] codes, int[] xs, int[] ys, bool[] mirrors, string?[]? texts)
    {
        int n = Math.Min(count, Min(codes.Length, xs.Length, ys.Length, mirrors.Length));
        if (texts is not null) n = Math.Min(n, texts.Length);
        for (int i = 0; i < n; i++)
        {
            codes[i] = null;
            xs[i] = 0;
            ys[i] = 0;
            mirrors[i] = false;
            if (texts is not null) texts[i] = null;
        }
    }
}
