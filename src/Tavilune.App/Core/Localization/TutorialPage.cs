namespace Tavilune.App.Core.Localization;

/// <summary>The three texts of one tutorial page; an empty paragraph clears its element.</summary>
public sealed record TutorialPage(Localized Title, Localized Text1, Localized Text2);
