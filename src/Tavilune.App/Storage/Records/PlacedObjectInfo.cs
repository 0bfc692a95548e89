namespace Tavilune.App.Storage.Records;

/// <summary>
/// What the scene record keeps of one placed object, as the scene editor sees it now.
/// </summary>
/// <param name="X">Local x in its container.</param>
/// <param name="Y">Local y in its container.</param>
/// <param name="PictureName">Name of the picture its image shows (null for avatars).</param>
/// <param name="AnimatorName">Name of its animation controller, or null when it has none.</param>
/// <param name="Text">Current text of a speech bubble's input field; null for other kinds.</param>
public readonly record struct PlacedObjectInfo(float X, float Y, string? PictureName = null, string? AnimatorName = null, string? Text = null);
