using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Input;

namespace Tavilune.Tests.Core;

/// <summary>
/// Holds an editor's place in the core's tests: its music, its settings and More Games windows,
/// and the way back to the main menu through the loading screen (the button, or the back key while no window is open).
/// </summary>
internal sealed class EditorStandInController : Component
{
    public Singleton? S_Singleton;
    public SoundsController? SC_Sounds;
    public SettingController? SC_Setting;
    public MoreAppsController? MC_MoreApps;

    protected internal override void Awake()
    {
        S_Singleton = Singleton.instance(World);
        S_Singleton?.PlayMusic();
    }

    protected internal override void Update()
    {
        if (S_Singleton is null || !World.Input.GetKeyDown(Key.Escape)) return;
        if (S_Singleton.bShowSettingPopup || S_Singleton.bShowMoreAppsPopup || S_Singleton.bShowInfoPopup) return;
        OnClickExit();
    }

    public void OnClickSetting()
    {
        SC_Sounds?.PlayClick();
        S_Singleton?.SetShowSettingPopup(true);
        SC_Setting?.GameObject.SetActive(true);
    }

    public void OnClickMoreGames()
    {
        World.Time.TimeScale = 0f;
        SC_Sounds?.PlayClick();
        S_Singleton?.SetShowMoreAppsPopup(true);
        MC_MoreApps?.GameObject.SetActive(true);
    }

    public void OnClickExit()
    {
        SC_Sounds?.PlayClick();
        S_Singleton?.SetLoadState(0);
        World.Scenes.LoadScene(SceneNames.Loading);
    }
}
