using System.Numerics;
using Tavilune.Engine.Input;

namespace Tavilune.Engine.UI;

/// <summary>
/// Turns the world's pointer and keys into UI events, once per frame before any Update. A press goes to the topmost
/// raycast target under the pointer (the one drawn last) and bubbles up its ancestors until a handler consumes it;
/// whatever lies behind that target never hears of it, which is how a modal window's backdrop blocks the screen.
/// Click: released over the pressed object without a drag. Drag: the pointer went strictly further than
/// <see cref="DragThreshold"/> window pixels from the press. Get it with <c>world.EventSystem</c>.
/// </summary>
public sealed class EventSystem
{
    private readonly World _world;
    private readonly InputSystem _input;
    private readonly List<(IRaycastTarget Target, Rect? Clip)> _targets = new();
    private PointerEventData? _gesture;
    private bool _dragRefused;
    private Vector2 _lastPosition;
    private readonly List<GameObject> _hoverChain = new();
    private readonly List<GameObject> _newChain = new();

    internal EventSystem(World world, InputSystem input)
    {
        _world = world;
        _input = input;
    }

    /// <summary>Distance in window pixels the pointer must go beyond (strictly) before a press becomes a drag.</summary>
    public int DragThreshold
    {
        get => _dragThreshold;
        set => _dragThreshold = Math.Max(0, value);
    }

    private int _dragThreshold = 10;

    /// <summary>The text field being edited, or null.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>The topmost raycast target under the pointer as of this frame's event phase, or null.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>The gesture in progress (from press to release), or null.</summary>
    public PointerEventData? CurrentGesture => _gesture;

    /// <summary>The open drop-down list, which takes the back key to close.</summary>
    internal Dropdown? OpenDropdown { get; set; }

    /// <summary>The topmost raycast target under a canvas point, or null.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        CollectTargets();
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var (t, clip) = _targets[i];
            if ((clip is null || clip.Value.Contains(point)) && t.HitTest(point)) return t.GameObject;
        }
        return null;
    }

    /// <summary>Every raycast target under a canvas point, topmost first.</summary>
    public List<GameObject> RaycastAll(Vector2 point)
    {
        CollectTargets();
        var list = new List<GameObject>();
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var (t, clip) = _targets[i];
            if ((clip is null || clip.Value.Contains(point)) && t.HitTest(point) && !list.Contains(t.GameObject))
                list.Add(t.GameObject);
        }
        return list;
    }

    /// <summary>Gives a text field the keyboard (ending the edit of the previous one), or takes it away (null).</summary>
    public void SetFocus(InputField? field)
    {
        if (ReferenceEquals(field, FocusedField)) return;
        var old = FocusedField;
        FocusedField = null;
        old?.EndEditInternal();
        FocusedField = field;
    }

    internal void ClearFocusIf(InputField field)
    {
        if (ReferenceEquals(FocusedField, field)) FocusedField = null;
    }

    internal void Process()
    {
        _input.Poll();
        ProcessHover();
        ProcessPointer();
        ProcessSecondary();
        ProcessWheel();
        ProcessKeys();
    }

    private void ProcessPointer()
    {
        var pos = _input.PointerPosition;
        // A press on a letterbox bar or outside the window starts nothing; a release there still ends a gesture.
        if (_input.PointerPressed && _input.PointerPresent) Press(pos);
        if (_gesture is not null && _input.PointerHeld && !_input.PointerReleased) Move(pos);
        if (_gesture is not null && _input.PointerReleased)
        {
            // Movement reported with the release is still part of the gesture (a fast flick ends with it).
            if (pos != _lastPosition) Move(pos);
            Release(pos);
        }
    }

    private void Press(Vector2 pos)
    {
        var hit = Raycast(pos);
        if (FocusedField is { } f && (hit is null || !hit.IsChildOf(f.GameObject))) SetFocus(null);

        var e = new PointerEventData
        {
            Position = pos, PressPosition = pos, CurrentTarget = hit, PressTarget = hit, PixelsPerUnit = _input.PixelsPerUnit,
        };
        _gesture = e;
        _dragRefused = false;
        _lastPosition = pos;
        e.PointerPress = Execute<IPointerDownHandler>(hit, h => h.OnPointerDown(e));
        e.ClickTarget = e.PointerPress ?? FindUp<IPointerClickHandler>(hit);
    }

    private void Move(Vector2 pos)
    {
        var e = _gesture!;
        var delta = pos - _lastPosition;
        e.Position = pos;
        if (!e.IsDragging && !_dragRefused)
        {
            float pixels = Vector2.Distance(pos, e.PressPosition) * _input.PixelsPerUnit;
            // A tiny tolerance keeps a move of exactly the threshold, after unit conversion, a tap.
            if (pixels > DragThreshold + 1e-3f)
            {
                e.Delta = delta;
                var target = Execute<IBeginDragHandler>(e.PressTarget, h => h.OnBeginDrag(e));
                if (target is null) _dragRefused = true;
                else
                {
                    e.DragTarget = target;
                    e.IsDragging = true;
                    if (e.PointerPress is { } p && !ReferenceEquals(p, target))
                    {
                        // The press becomes a drag of something else (a list under a button): the button lets go.
                        ExecuteOn<IPointerUpHandler>(p, h => h.OnPointerUp(e));
                        e.PointerPress = null;
                    }
                }
            }
        }
        if (e.IsDragging && delta != Vector2.Zero && e.DragTarget is { } dt)
        {
            e.Delta = delta;
            e.CurrentTarget = Raycast(pos);
            ExecuteOn<IDragHandler>(dt, h => h.OnDrag(e));
        }
        _lastPosition = pos;
    }

    private void Release(Vector2 pos)
    {
        var e = _gesture!;
        e.Position = pos;
        e.Delta = pos - _lastPosition;
        var hit = Raycast(pos);
        e.CurrentTarget = hit;
        _gesture = null;
        if (e.PointerPress is { } p) ExecuteOn<IPointerUpHandler>(p, h => h.OnPointerUp(e));
        if (!e.IsDragging && !e.ClickCancelled && _input.PointerPresent && e.ClickTarget is { } anchor && hit is not null && hit.IsChildOf(anchor))
            Execute<IPointerClickHandler>(e.PressTarget, h => h.OnPointerClick(e));
        if (e.IsDragging && e.DragTarget is { } dt) ExecuteOn<IEndDragHandler>(dt, h => h.OnEndDrag(e));
    }

    private void ProcessHover()
    {
        var pos = _input.PointerPosition;
        var hit = _input.PointerPresent ? Raycast(pos) : null;
        if (ReferenceEquals(hit, HoveredObject) && (hit is null || !hit.IsDestroyed)) return;
        HoveredObject = hit;
        _newChain.Clear();
        for (var g = hit; g is not null; g = g.Parent) _newChain.Add(g);
        var e = new PointerEventData { Position = pos, PressPosition = pos, CurrentTarget = hit, PixelsPerUnit = _input.PixelsPerUnit };
        foreach (var old in _hoverChain)
            if (!_newChain.Contains(old)) ExecuteOn<IPointerExitHandler>(old, h => h.OnPointerExit(e));
        for (int i = _newChain.Count - 1; i >= 0; i--)
            if (!_hoverChain.Contains(_newChain[i])) ExecuteOn<IPointerEnterHandler>(_newChain[i], h => h.OnPointerEnter(e));
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
    }

    private void ProcessSecondary()
    {
        if (!_input.SecondaryPressed || !_input.PointerPresent) return;
        var pos = _input.PointerPosition;
        var hit = Raycast(pos);
        var e = new PointerEventData { Position = pos, PressPosition = pos, CurrentTarget = hit, PressTarget = hit, PixelsPerUnit = _input.PixelsPerUnit };
        Execute<ISecondaryClickHandler>(hit, h => h.OnSecondaryClick(e));
    }

    private void ProcessWheel()
    {
        if (_input.WheelDelta == 0 || !_input.PointerPresent) return;
        var pos = _input.PointerPosition;
        var hit = Raycast(pos);
        var e = new PointerEventData
        {
            Position = pos, PressPosition = pos, CurrentTarget = hit, ScrollDelta = _input.WheelDelta,
            PixelsPerUnit = _input.PixelsPerUnit,
        };
        Execute<IScrollHandler>(hit, h => h.OnScroll(e));
    }

    private void ProcessKeys()
    {
        if (OpenDropdown is { } d && _input.GetKeyDown(Key.Escape))
        {
            _input.ConsumeKey(Key.Escape);
            d.Hide();
        }
        if (FocusedField is { } f)
        {
            if (!f.IsActiveAndEnabled) { SetFocus(null); return; }
            f.ProcessKeyboard(_input);
        }
    }

    /// <summary>Calls handlers from <paramref name="start"/> up its ancestors until one consumes; returns the consumer.</summary>
    private static GameObject? Execute<T>(GameObject? start, Func<T, bool> call) where T : class
    {
        for (var go = start; go is not null; go = go.Parent)
            if (ExecuteOn(go, call)) return go;
        return null;
    }

    /// <summary>Calls every shown handler of type T on one object; true when one consumed.</summary>
    private static bool ExecuteOn<T>(GameObject go, Func<T, bool> call) where T : class
    {
        if (go.IsDestroyed) return false;
        bool consumed = false;
        foreach (var c in go.Components.ToArray())
            if (c is T h && c.IsActiveAndEnabled && call(h)) consumed = true;
        return consumed;
    }

    private static GameObject? FindUp<T>(GameObject? start) where T : class
    {
        for (var go = start; go is not null; go = go.Parent)
            foreach (var c in go.Components)
                if (c is T && c.IsActiveAndEnabled) return go;
        return null;
    }

    private void CollectTargets()
    {
        _targets.Clear();
        foreach (var root in _world.Scenes.AllRoots()) Collect(root, null);
    }

    private void Collect(GameObject go, Rect? clip)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        Rect? childClip = clip;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is IRaycastTarget t && t.IsRaycastTargetNow) _targets.Add((t, clip));
            if (c is RectMask m && m.IsActiveAndEnabled)
                childClip = childClip is { } cc ? cc.Intersect(m.WorldRect) : m.WorldRect;
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], childClip);
    }
}
