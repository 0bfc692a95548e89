using Tavilune.Engine.Resources;

namespace Tavilune.Engine;

/// <summary>
/// A scene loading over several frames (<see cref="SceneManager.LoadSceneAsync"/>). The loader builds the scene hidden,
/// then decodes its pictures a few per frame. <see cref="Progress"/> reaches 0.9 when everything is loaded and holds there
/// while <see cref="AllowSceneActivation"/> is false; once allowed, the scene is activated at the end of a frame and
/// progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    private Action<SceneLoadOperation>? _completed;

    internal SceneLoadOperation(string sceneName) { SceneName = sceneName; }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0..0.9 while loading, 0.9 while activation is held back, 1 once active.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the loaded scene waits at progress 0.9. True by default.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the scene is active (or the load was superseded; see <see cref="IsCancelled"/>).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when another load replaced this one before it was activated; the scene was not shown.</summary>
    public bool IsCancelled { get; internal set; }

    /// <summary>The scene, once built (hidden until activation).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Runs once, right after activation. Subscribing after completion runs the handler at once.</summary>
    public event Action<SceneLoadOperation> Completed
    {
        add
        {
            if (IsDone && !IsCancelled) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal LoadStage Stage;
    internal List<Texture> Pictures = new();
    internal int Decoded;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }

    internal enum LoadStage { Requested, Decoding, Ready }
}
