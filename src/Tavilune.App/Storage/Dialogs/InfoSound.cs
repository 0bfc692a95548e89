namespace Tavilune.App.Storage.Dialogs;

/// <summary>The effect a scene message plays when it opens.</summary>
public enum InfoSound { None, Click, Warning }
