using System.Numerics;
using Tavilune.Engine;

namespace Tavilune.App.Scene;

/// <summary>One part picture of a scene avatar drawing, as the drawing rules see it.</summary>
public interface IScenePartPicture
{
    Vector3 LocalPosition { get; set; }
    Vector3 LocalScale { get; set; }
    bool Active { get; set; }
    Color Color { get; set; }
    int SortingOrder { get; set; }

    /// <summary>Name of the sprite shown, or null when none.</summary>
    string? SpriteName { get; }

    /// <summary>Shows the sprite resource at <paramref name="path"/>; one that does not exist leaves no picture.</summary>
    void LoadSprite(string path);
}
