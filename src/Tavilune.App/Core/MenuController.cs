using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Input;

namespace Tavilune.App.Core;

/// <summary>
/// The main menu: the title picture of the current language, Play, Exit, the review window, and for the ONE store and
/// App Store builds the maker's other games and a house promotion that changes on every visit.
/// </summary>
public sealed class MenuController : Component
{
    public Singleton? S_Singleton;
    public SoundsController? SC_Sounds;
    public GameObject? GO_WindowReview;
    public GameObject? GO_ButtonReview;
    public GameObject? GO_ButtonExit;
    public GameObject? GO_ButtonOtherGames;
    public GameObject?[] GO_Title = new GameObject?[12];
    public int iTitleLanguageCount = 12;
    public GameObject? GO_OrvaneAd1;
    public GameObject? GO_OrvaneAd2;
    public GameObject? GO_OrvaneAd3;
    public int iOrvaneAdsMax = 3;
    public Vector2 V_Position;

    /// <summary>Seconds between the Play press (and its sound) and the move to the loading screen.</summary>
    public const float PlayDelay = 0.5f;

    private Routine? _callLoading;

    protected override void Awake()
    {
        S_Singleton = Singleton.instance(World);
        if (S_Singleton is not null && !S_Singleton.IsPlayMusic()) S_Singleton.PlayMusic();

        GO_WindowReview?.SetActive(false);

        var language = S_Singleton?.iLanguage ?? 0;
        if (language >= 0 && language < Math.Min(iTitleLanguageCount, GO_Title.Length))
            GO_Title[language]?.SetActive(true);

        V_Position = new Vector2(0, 200);
        var market = S_Singleton?.iMarket ?? 0;
        if (market != 0)
        {
            V_Position.X = -230;
            Place(GO_ButtonExit, V_Position);
            V_Position.X = 0;
            Place(GO_ButtonReview, V_Position);
            GO_ButtonOtherGames?.SetActive(true);

            // A counter outside 0..max (an old or damaged store) shows nothing and starts the cycle again at 0.
            bool outOfRange = S_Singleton?.OrvaneAdsOutOfRange ?? false;
            var c = outOfRange ? 0 : S_Singleton?.GetOrvaneAds() ?? 0;
            if (c == 3) GO_OrvaneAd3?.SetActive(true);
            else if (c == 2) GO_OrvaneAd2?.SetActive(true);
            else if (c == 1) GO_OrvaneAd1?.SetActive(true);
            var next = outOfRange ? 0 : c + 1;
            if (next > iOrvaneAdsMax || next < 0) next = 0;
            S_Singleton?.SetOrvaneAds(next);
        }
    }

    private static void Place(GameObject? button, Vector2 anchored)
    {
        if (button is not null) button.LocalPosition = new Vector3(anchored.X, anchored.Y, button.LocalPosition.Z);
    }

    protected override void Update()
    {
        if (S_Singleton is { bShowReviewPopup: true }) return;
        if (World.Input.GetKeyDown(Key.Escape)) OnClickExit();
    }

    public void OnClickPlay()
    {
        SC_Sounds?.PlayGame();
        // A second press while waiting changes nothing: one move to the loading screen.
        _callLoading ??= StartCoroutine(CallLoading());
    }

    private IEnumerator<object?> CallLoading()
    {
        yield return new WaitForSeconds(PlayDelay);
        S_Singleton?.SetLoadState(1);
        World.Scenes.LoadScene(SceneNames.Loading);
    }

    public void OnClickExit()
    {
        SC_Sounds?.PlayClick();
        World.Platform.Quit();
    }

    public void OnClickWindowReview()
    {
        World.Time.TimeScale = 0f;
        SC_Sounds?.PlayClick();
        S_Singleton?.SetShowReviewPopup(true);
        GO_WindowReview?.SetActive(true);
    }

    public void OnClickOtherGames()
    {
        SC_Sounds?.PlayClick();
        if (StoreLinks.Developer(S_Singleton?.iMarket ?? 0) is { } link) LinkOpener.Open(World, link);
    }

    public void OnClickAd(int iFlag)
    {
        SC_Sounds?.PlayClick();
        if (StoreLinks.OtherApp(S_Singleton?.iMarket ?? 0, iFlag) is { } link) LinkOpener.Open(World, link);
    }
}
