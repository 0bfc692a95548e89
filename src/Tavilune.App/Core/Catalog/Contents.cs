namespace Tavilune.App.Core.Catalog;

/// <summary>
/// One catalog entry, shared by the avatar catalogs (<see cref="AvatarData"/>: code and position)
/// and the scene catalogs (<see cref="SceneData"/>: code, rectangle and collider sizes, collider
/// offset, position). Fields a catalog does not use stay 0.
/// </summary>
public sealed class Contents
{
    /// <summary>Entry number kept with the asset; nothing reads it.</summary>
    public int iNumber;

    /// <summary>The item's code (its picture name), or a colour in HTML notation in the palettes,
    /// the text boxes of the speech-bubble catalog and colour backgrounds.</summary>
    public string sCode = "";

    /// <summary>Width of a placed object's rectangle, in canvas units.</summary>
    public int iWidth;

    /// <summary>Height of a placed object's rectangle.</summary>
    public int iHeight;

    /// <summary>Width of a placed object's box collider.</summary>
    public int iWidthCollider;

    /// <summary>Height of a placed object's box collider.</summary>
    public int iHeightCollider;

    /// <summary>Horizontal offset of the collider's centre from the object's origin.</summary>
    public int iOffsetX;

    /// <summary>Vertical offset of the collider's centre.</summary>
    public int iOffsetY;

    /// <summary>Local x: of an avatar part's picture (unmirrored), or where an item placed from the menu goes.</summary>
    public int iXPosition;

    /// <summary>Local y, as <see cref="iXPosition"/>.</summary>
    public int iYPosition;
}
