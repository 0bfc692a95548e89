using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Hosting;
using Tavilune.Engine.UI;

namespace Tavilune.Tests.EngineUI;

/// <summary>A headless host with a "UI" root and shorthands for laying out rectangles.</summary>
internal sealed class UiStage
{
    public UiStage()
    {
        Host = new HeadlessHost();
        Root = World.CreateObject("UI");
        Root.AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameObject Root { get; }

    /// <summary>An object with a rectangle (centre x, y; size w, h) under a parent (the UI root by default).</summary>
    public GameObject Rect(string name, float x, float y, float w, float h, GameObject? parent = null, float z = 0)
    {
        var go = World.CreateObject(name, parent ?? Root);
        go.LocalPosition = new Vector3(x, y, z);
        go.Size = new Vector2(w, h);
        return go;
    }

    /// <summary>A rectangle with a plain image (a raycast target).</summary>
    public GameObject Box(string name, float x, float y, float w, float h, GameObject? parent = null)
    {
        var go = Rect(name, x, y, w, h, parent);
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>A box with a button that counts its clicks.</summary>
    public (GameObject Go, Func<int> Clicks) Button(string name, float x, float y, float w, float h, GameObject? parent = null)
    {
        var go = Box(name, x, y, w, h, parent);
        int clicks = 0;
        go.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        return (go, () => clicks);
    }
}
