using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Tweening;
using Tavilune.Engine.UI;

namespace Tavilune.App.Core;

/// <summary>
/// What the intro shows: the logo pops in, the name fades in under it, and after a short while the intro's controller
/// is told that the presentation has finished. A press or the back key ends it early.
/// </summary>
public sealed class IntroPresentation : Component
{
    /// <summary>Seconds from the start until the presentation ends by itself.</summary>
    public const float Length = 2.2f;

    public IntroController? Controller;
    public Image? Logo;
    public Text? Name;

    private bool _finished;

    protected override void Start()
    {
        var tweens = World.Tweens;
        if (Logo is not null)
        {
            Logo.Alpha = 0f;
            Logo.GameObject.LocalScale = new Vector3(0.7f);
            tweens.Fade(Logo, 1f, 0.35f);
            tweens.Scale(Logo.GameObject, 1f, 0.6f).SetEase(Ease.OutBack);
        }
        if (Name is not null)
        {
            Name.Alpha = 0f;
            tweens.Fade(Name, 1f, 0.5f).SetDelay(0.45f);
        }
        StartCoroutine(Run());
    }

    protected override void Update()
    {
        if (World.Input.PointerPressed || World.Input.GetKeyDown(Key.Escape)) Finish();
    }

    private IEnumerator<object?> Run()
    {
        yield return new WaitForSeconds(Length);
        Finish();
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        Controller?.CallbackShowLoading();
    }
}
