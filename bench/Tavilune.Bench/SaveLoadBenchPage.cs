/*
 * Builds the page and the avatar that the save/load benchmarks share. Fill works through the
 * controller's own click handlers, then takes the last entry of the object list to place what was
 * just added. The avatar has to be in store slot 0 beforehand.
 */
using System.Numerics;
using Tavilune.App.Avatar.Records;
using Tavilune.App.Scene;

namespace Tavilune.Bench;

/// <summary>The page the save/load benchmarks save and load: the scene editor at its limits.</summary>
public static class SaveLoadBenchPage
{
    private static readonly string[] Texts = ["Hello!", "안녕하세요", "こんにちは", "你好世界", "สวัสดีครับ", "Привет"];

    /// <summary>5 avatars from store slot 0, 150 objects of each item kind spread over the stage, bubble texts, an animated background.</summary>
    public static void Fill(SceneController sc)
    {
        for (int i = 0; i < 5; i++)
        {
            sc.OnClickAvatarSlot(0);
            var a = sc.L_Avatar[^1];
            a.LocalPosition = new Vector3(-240 + 120 * i, 150, a.LocalPosition.Z);
        }
        // The fixed seed spreads the objects the same way on each run.
        var rng = new Random(7);
        for (int c = 1; c <= 4; c++)
        {
            sc.OnClickCategory(c);
            for (int i = 0; i < 150; i++)
            {
                sc.OnClickMultiItems(i % 3);
                var go = sc.ObjectList(c)[^1];
                go.LocalPosition = new Vector3(rng.Next(-330, 330), rng.Next(-100, 600), go.LocalPosition.Z);
                if (c == SceneCategory.SpeechBubble) SceneController.BubbleField(go)!.Text = Texts[i % Texts.Length];
            }
        }
        // Takes the first background whose fifth character isn't 0; the length test comes first so
        // that index 4 exists.
        sc.ApplyBackground(sc.Catalog(SceneCategory.Background).FindIndex(e => e.sCode.Length > 4 && !e.sCode.StartsWith('#') && e.sCode[4] != '0'));
        // Too few fonts or avatars, as when clicks added nothing, end the run before anything is
        // timed.
        if (sc.L_Font.Count != 150 || sc.L_Avatar.Count != 5) throw new InvalidOperationException("the page is not full");
    }

    public static ASaveData Avatar() => new()
    {
        sEyebrow = "A0010", sEye = "B0010", sMouth = "C0010", sFace = "D0010", sFaceAdorment = "none", sHairFront = "F0010",
        sHairBack = "G0010", sHairAdd = "none", sShirt = "I0010", sPants = "K0010", sPose = "L002H", sSocks = "none",
        sShoes = "N0010", sNecklace = "none", sEarring = "none", sHat = "none", sGlass = "none", sBag = "none",
        sWing = "none", sTail = "none", iLayerShirt = 1, iLayerGlass = 1,
    };
}
