using Tavilune.Engine;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// The loading screen between the main menu and the editors. The load state of the global state picks the target
/// scene and the pictures; the bar eases toward the loader's progress and the new scene is let in only once the bar
/// is full.
/// </summary>
public sealed class LoadingController : Component
{
    public Singleton? S_Singleton;
    public Image? Img_Background;
    public Image? Img_Loading;
    public Image? Img_SliderBackgournd;
    public Image? Img_SliderFill;
    public Slider? Sli_Loading;
    public IReadOnlyList<Sprite> Spr_ImagesUI = [];

    /// <summary>The load in progress, once the routine has begun it.</summary>
    public SceneLoadOperation? Operation { get; private set; }

    protected override void Awake()
    {
        S_Singleton = Singleton.instance(World);
        S_Singleton?.StopMusic();
        Spr_ImagesUI = World.Resources.LoadSheet(UiSprites.Sheet);
        StartCoroutine(Loading());
    }

    /// <summary>The scene a load state leads to: 1 the scene editor, 2 the avatar editor, anything else the main menu.</summary>
    public static string TargetOf(int loadState) => loadState switch
    {
        1 => SceneNames.Scene,
        2 => SceneNames.Avatar,
        _ => SceneNames.Main,
    };

    private IEnumerator<object?> Loading()
    {
        var state = S_Singleton?.iLoadState ?? 0;
        switch (state)
        {
            case 1: Dress("UI/Loading_BS", "UI/Loading_S", UiSprites.LoadingSBack, UiSprites.LoadingSFill); break;
            case 2: Dress("UI/Loading_BA", "UI/Loading_A", UiSprites.LoadingABack, UiSprites.LoadingAFill); break;
        }

        var op = World.Scenes.LoadSceneAsync(TargetOf(state));
        op.AllowSceneActivation = false;
        Operation = op;
        float t = 0f;
        while (!op.IsDone)
        {
            yield return null;
            if (op.IsDone) break;
            t += World.Time.DeltaTime;
            float p = op.Progress;
            float bar = Sli_Loading?.Value ?? 0f;
            if (p >= 0.9f)
            {
                bar = Lerp(bar, 1f, t);
                if (Sli_Loading is not null) Sli_Loading.Value = bar;
                if (bar >= 1f) op.AllowSceneActivation = true;
            }
            else
            {
                bar = Lerp(bar, p, t);
                if (Sli_Loading is not null) Sli_Loading.Value = bar;
                if (bar >= p) t = 0f;
            }
        }
    }

    private void Dress(string background, string picture, int barBack, int barFill)
    {
        if (Img_Background is not null) Img_Background.Sprite = World.Resources.LoadSprite(background);
        if (Img_Loading is not null) Img_Loading.Sprite = World.Resources.LoadSprite(picture);
        if (Img_SliderBackgournd is not null) Img_SliderBackgournd.Sprite = SheetSprite(barBack);
        if (Img_SliderFill is not null) Img_SliderFill.Sprite = SheetSprite(barFill);
    }

    private Sprite SheetSprite(int index) => Spr_ImagesUI[index >= 0 && index < Spr_ImagesUI.Count ? index : 0];

    /// <summary>
    /// Linear interpolation with t clamped to 0..1 that lands exactly on <paramref name="b"/> at t = 1: the activation
    /// waits for a bar of exactly 1, and a + (b - a) can miss it by a rounding step, which would hold the screen for ever.
    /// </summary>
    public static float Lerp(float a, float b, float t)
    {
        if (!(t > 0f)) return a;
        if (t >= 1f) return b;
        return a + (b - a) * t;
    }
}
