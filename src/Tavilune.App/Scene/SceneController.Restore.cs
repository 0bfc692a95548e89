using Tavilune.App.Storage.Dialogs;
using Tavilune.App.Storage.Records;
using Tavilune.App.Storage.SaveLoad;

namespace Tavilune.App.Scene;

// The editor as its windows see it (the save/load window, the message window, the tutorial) and the page rebuilt from
// a record: loading a slot and anything else that keeps pages as records go through RestorePage.
public sealed partial class SceneController : ISaveLoadScene, ISceneCommands
{
    bool ISaveLoadScene.IsSaveLoadOpen => bSaveLoad;

    int ISceneCommands.AndroidSdk => iAndroidSDK;

    int ISceneRecordTarget.MaxAvatarCount => iMaxAvatarCount;

    int ISceneRecordTarget.MaxItemCount => iMaxItemCount;

    /// <summary>
    /// Rebuilds the whole page from <paramref name="record"/> (see <see cref="ISceneRecordTarget.RestorePage"/>):
    /// empties the five categories, places the record's avatars and items in list order with their mirror flags,
    /// renames them, shows the background and moves the background list's marker. The record is only read.
    /// </summary>
    public void RestorePage(SSaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var r = record;
        InitMultiItems();

        // A stored page may hold more than the editor's limits allow (or arrays shorter than its counts): the rest is left out.
        int avatars = Count(r.iCountAvatar, iMaxAvatarCount, r.bMAvatar.Length, r.iAvatarX.Length, r.iAvatarY.Length);
        for (int i = 0; i < avatars; i++)
        {
            AddListMAvatar(r.bMAvatar[i]);
            LoadAvatar(r, i);
        }
        int etc = RestoreItems(SceneCategory.Etc, r.iCountEtc, r.sEtc, r.iEtcX, r.iEtcY, r.bMEtc, null);
        int pets = RestoreItems(SceneCategory.Pet, r.iCountPet, r.sPet, r.iPetX, r.iPetY, r.bMPet, null);
        int bubbles = RestoreItems(SceneCategory.SpeechBubble, r.iCountSpeechBubble, r.sSpeechBubble, r.iSpeechBubbleX, r.iSpeechBubbleY, r.bMSpeechBubble, r.sSpeechBubbleText);
        int letters = RestoreItems(SceneCategory.Font, r.iCountFont, r.sFont, r.iFontX, r.iFontY, r.bMFont, null);

        if (avatars > 0) ChangeAvatarName();
        if (etc > 0) LoadChangeItemsName(SceneCategory.Etc);
        if (pets > 0) LoadChangeItemsName(SceneCategory.Pet);
        if (bubbles > 0) LoadChangeItemsName(SceneCategory.SpeechBubble);
        if (letters > 0) LoadChangeItemsName(SceneCategory.Font);

        int backgrounds = SD_Data.Length > SceneCategory.Background - 1 ? SD_Data[SceneCategory.Background - 1].Llist.Count : 0;
        ApplyBackground(r.iBackgroundIndex >= 0 && r.iBackgroundIndex < backgrounds ? r.iBackgroundIndex : 0);
        SelectedItem();
    }

    /// <summary>Rebuilds one stored item of category 1..4; a code no longer in the catalog becomes its first entry.</summary>
    public void RestoreItem(int c, string code, int x, int y, string text)
    {
        if (c is < SceneCategory.Etc or > SceneCategory.Font || c - 1 >= SD_Data.Length) return;
        LoadMultiItem(c, SD_Data[c - 1].IndexOfCode(code), x, y, text);
    }

    private int RestoreItems(int c, int count, string?[] codes, int[] xs, int[] ys, bool[] mirrors, string?[]? texts)
    {
        int n = Count(count, iMaxItemCount, codes.Length, xs.Length, ys.Length, mirrors.Length);
        if (texts is not null) n = Math.Min(n, texts.Length);
        for (int i = 0; i < n; i++)
        {
            MirrorList(c).Add(mirrors[i]);
            RestoreItem(c, codes[i] ?? "", xs[i], ys[i], texts?[i] ?? "");
        }
        return n;
    }

    private static int Count(int count, int limit, params int[] lengths)
    {
        int n = Math.Clamp(count, 0, limit);
        foreach (int l in lengths) n = Math.Min(n, l);
        return n;
    }
}
