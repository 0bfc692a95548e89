/*
 * Drives one scene-avatar part through its sprite renderer: each property reads and writes the
 * renderer or its game object directly, so nothing is cached here and changes made elsewhere show
 * at once.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Resources;

namespace Tavilune.App.Scene;

/// <summary>A part picture of a scene avatar drawing: one sprite renderer on its own object.</summary>
internal sealed class SpritePartPicture : IScenePartPicture
{
    private readonly SpriteRenderer _sr;
    private readonly ResourceLoader _resources;

    public SpritePartPicture(SpriteRenderer sr, ResourceLoader resources) { _sr = sr; _resources = resources; }

    public Vector3 LocalPosition { get => _sr.GameObject.LocalPosition; set => _sr.GameObject.LocalPosition = value; }
    public Vector3 LocalScale { get => _sr.GameObject.LocalScale; set => _sr.GameObject.LocalScale = value; }
    public bool Active { get => _sr.GameObject.ActiveSelf; set => _sr.GameObject.SetActive(value); }
    public Color Color { get => _sr.Color; set => _sr.Color = value; }
    public int SortingOrder { get => _sr.SortingOrder; set => _sr.SortingOrder = value; }
    /// <summary>
    /// Null while the renderer holds no sprite.
    /// </summary>
    public string? SpriteName => _sr.Sprite?.Name;

    /// <summary>
    /// Replaces the current sprite with whatever the loader returns; a null result leaves the part
    /// without a picture and SpriteName null.
    /// </summary>
    public void LoadSprite(string path) => _sr.Sprite = _resources.TryLoadSprite(path);
}
