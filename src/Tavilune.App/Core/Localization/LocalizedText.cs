namespace Tavilune.App.Core.Localization;

/// <summary>What a text element needs to show a localized text: the font to set first, then the text.</summary>
public readonly record struct LocalizedText(string Font, string Text);
