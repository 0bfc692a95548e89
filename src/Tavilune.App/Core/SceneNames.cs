namespace Tavilune.App.Core;

/// <summary>The five scenes of a run, by the names every screen loads them with.</summary>
public static class SceneNames
{
    public const string Intro = "01.Intro";
    public const string Main = "02.Main";
    public const string Loading = "03.Loading";
    public const string Scene = "04.Scene";
    public const string Avatar = "05.Avatar";

    /// <summary>All five, in the order of a run.</summary>
    public static readonly IReadOnlyList<string> All = [Intro, Main, Loading, Scene, Avatar];
}
