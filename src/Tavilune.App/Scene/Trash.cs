using Tavilune.Engine;
using Tavilune.Engine.Physics;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

/// <summary>
/// The trash area shown while an object is held. Only the held object arms it; anything that stops overlapping it
/// disarms it, so an object dragged over the area and back out survives its release.
/// </summary>
public sealed class Trash : Component, ITriggerHandler
{
    public static readonly Color Armed = Color.FromBytes(0xDC, 0x32, 0x32, 0xC8);
    public static readonly Color Idle = Color.FromBytes(0x78, 0x19, 0x19, 0xC8);

    public SceneController SC_Controller = null!;
    public Color C_Area = Idle;
    public string sObjectName = "";

    public void SetObjectName(string name) => sObjectName = name ?? "";

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (sObjectName.Length == 0 || other.GameObject.Name != sObjectName) return;
        GetComponent<TweenAnimation>()?.Pause();
        Tint(Armed);
        SC_Controller.DeleteIcon(true);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        Tint(Idle);
        SC_Controller.DeleteIcon(false);
    }

    private void Tint(Color c)
    {
        C_Area = c;
        if (GetComponent<Image>() is { } image) image.Color = c;
    }
}
