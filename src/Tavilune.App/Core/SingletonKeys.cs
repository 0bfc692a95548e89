/*
 * Names each preference by a constant whose text equals its identifier; changing that text makes
 * lookups miss any value saved under the old key, so rename with care.
 */
namespace Tavilune.App.Core;

/// <summary>The preference keys the global state owns.</summary>
public static class SingletonKeys
{
    public const string Language = "Language";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string OrvaneAds = "OrvaneAds";
    public const string CurrentData = "CurrentData";
    public const string CurrentSceneData = "CurrentSceneData";
    public const string STutorial = "STutorial";
    public const string ATutorial = "ATutorial";
    public const string EyeColorBugFix = "EyeColorBugFix";
}
