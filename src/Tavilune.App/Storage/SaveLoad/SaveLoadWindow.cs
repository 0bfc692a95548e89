using Tavilune.App.Core;
using Tavilune.Engine;
using Tavilune.Engine.Input;

namespace Tavilune.App.Storage.SaveLoad;

/// <summary>
/// The save/load window's frame, on the window object: shows its dimming panel with it, moves the stage out of the
/// menu's way while it is open, closes on the back key (unless a dialog is open over it) and runs the closing
/// animation.
/// </summary>
public sealed class SaveLoadWindow : Component
{
    public Singleton S_Singleton = null!;
    public SoundsController SC_Sounds = null!;
    public ISaveLoadScene SC_Controller = null!;
    public GameObject GO_Panel = null!;
    public GameObject GO_Window = null!;

    private WindowAnimator? Animator => GO_Window.GetComponent<WindowAnimator>();

    /// <summary>The closing animation is running; the window takes no more presses.</summary>
    public bool IsClosing => Animator?.IsClosing ?? false;

    protected override void Awake()
    {
        S_Singleton ??= Singleton.instance(World)!;
    }

    protected override void OnEnable()
    {
        GO_Panel.SetActive(true);
        if (SC_Controller.IsSaveLoadOpen) SC_Controller.CapturePosition(1);
    }

    protected override void OnDisable() => GO_Panel.SetActive(false);

    protected override void Update()
    {
        if (!S_Singleton.bShowInfoPopup && SC_Controller.IsSaveLoadOpen && World.Input.GetKeyDown(Key.Escape))
        {
            World.Input.ConsumeKey(Key.Escape);
            OnClickSaveLoadExit();
        }
    }

    public void OnClickSaveLoadExit()
    {
        if (IsClosing) return;
        SC_Controller.CapturePosition(0);
        SC_Sounds.PlayClick();
        if (Animator is { } anim) anim.Close(CallbackShowOff);
        else CallbackShowOff();
    }

    public void CallbackShowOff()
    {
        World.Time.TimeScale = 1;
        SC_Controller.ExitSaveLoad();
    }
}
