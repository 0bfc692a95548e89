/*
 * Checks the tween engine by driving a World by hand, with no clock of its own. A test creates
 * objects, starts tweens through world.Tweens, calls world.Step with a chosen number of seconds,
 * and then reads positions, scales, alpha and callback counters. Durations are mostly whole
 * multiples of the step, so the expected value after n steps can be worked out on paper. Worlds
 * are built inside the tests, so no state passes from one test to another.
 */
using System.Numerics;
using Tavilune.Engine;
using Tavilune.Engine.Tweening;
using Xunit;

namespace Tavilune.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// Seconds per step. A 0.4 s tween therefore ends on its fourth step, and the loop counts in
    /// the tests depend on this.
    /// </summary>
    private const float Dt = 0.1f;

    /// <summary>
    /// A bare component with an alpha, so that Fade can be tested through IHasAlpha without any UI
    /// image.
    /// </summary>
    private sealed class Fader : Component, IHasAlpha
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// Compared to five decimals. OutCirc at 0.5 is sqrt(1 - 0.5²) = 0.8660254. OutBack mirrors
    /// InBack: 1 - (-0.0464506) at 0.2 gives the 1.0464506 expected at 0.8.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutCirc, 0.1f, 0.4358899f)]
    [InlineData(Ease.InBack, 0.2f, -0.0464506f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.InBack, 0.9f, 0.5911720f)]
    [InlineData(Ease.OutBack, 0.8f, 1.0464506f)]
    public void EasingCurvesHitKnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutSine)]
    public void EveryCurveStartsAtExactlyZeroAndEndsAtExactlyOne(Ease ease)
    {
        // These comparisons have no tolerance, because tweens must land on their end value
        // exactly. Input past the end, such as 7, is held at 1, and NaN counts as the start
        // instead of spreading into positions.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 7f));
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
    }

    [Fact]
    public void InBackScaleDipsBelowZeroBeforeLandingExactlyOnTheEnd()
    {
        var world = new World();
        var go = world.CreateObject("Window");
        var samples = new List<float>();
        // The tween is created before the scale is set, so it has to read its starting scale when
        // it first runs, not here.
        world.Tweens.Scale(go, 0f, 0.4f).SetEase(Ease.InBack);
        go.LocalScale = Vector3.One;
        for (int i = 0; i < 4; i++) { world.Step(Dt); samples.Add(go.LocalScale.X); }
        // Scaling 1 → 0 with in-back first grows past 1, then shrinks to exactly 0.
        Assert.True(samples[0] > 1f);
        Assert.Equal(new Vector3(0f), go.LocalScale);
    }

    [Fact]
    public void UnscaledTweensFinishWhileTimeScaleIsZeroAndGameTimeOnesWait()
    {
        // With game time stopped, the two unscaled tweens run on and the plain one waits. The
        // fade's own callback then starts game time again, as a closing window would, and that
        // lets the waiting tween finish.
        var world = new World();
        var frame = world.CreateObject("Frame");
        var image = world.CreateObject("Image").AddComponent<Fader>();
        var slow = world.CreateObject("Slow");
        world.Time.TimeScale = 0f;
        int closed = 0, moved = 0;
        world.Tweens.Scale(frame, 0f, 0.4f).SetEase(Ease.InBack).SetUnscaled();
        world.Tweens.Fade(image, 0f, 0.4f).SetUnscaled().OnComplete(() => { closed++; world.Time.TimeScale = 1f; });
        world.Tweens.LocalMoveY(slow, 100f, 0.2f).OnComplete(() => moved++);

        for (int i = 0; i < 3; i++) world.Step(Dt);
        Assert.Equal(0, closed);
        // Three of four steps done with the default linear ease: 1 - 0.3 / 0.4 = 0.25.
        Assert.Equal(0.25f, image.Alpha, 4);
        Assert.Equal(0f, slow.LocalPosition.Y);
        world.Step(Dt);
        Assert.Equal(1, closed);
        Assert.Equal(0f, image.Alpha);
        Assert.Equal(Vector3.Zero, frame.LocalScale);
        Assert.Equal(1f, world.Time.TimeScale);

        // Two steps of game time are enough for the 0.2 s move; the others show that a finished
        // tween doesn't call back again and has left the tween list.
        for (int i = 0; i < 5; i++) world.Step(Dt);
        Assert.Equal(1, closed);
        Assert.Equal(1, moved);
        Assert.Equal(100f, slow.LocalPosition.Y);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void RelativeAndOneAxisMovesKeepTheOtherCoordinates()
    {
        var world = new World();
        var a = world.CreateObject("A");
        var b = world.CreateObject("B");
        a.LocalPosition = new Vector3(10, 20, 5);
        b.LocalPosition = new Vector3(1, 2, 3);
        // Relative end values are added to the start: 30 - 300 = -270 for a, and (1, 2, 3) + (5,
        // 5, 0) = (6, 7, 3) for b. The one-axis move must leave X and Z untouched.
        world.Tweens.LocalMoveY(a, -300f, 0.3f).SetRelative().SetEase(Ease.OutCirc);
        world.Tweens.LocalMove(b, new Vector3(5, 5, 0), 0.2f).SetRelative();
        // A move made in the same frame as a change of position starts from the changed one.
        a.LocalPosition = new Vector3(10, 30, 5);
        world.Step(Dt);
        Assert.Equal(10f, a.LocalPosition.X);
        Assert.Equal(5f, a.LocalPosition.Z);
        Assert.Equal(30f - 300f * Easing.Evaluate(Ease.OutCirc, 1 / 3f), a.LocalPosition.Y, 3);
        for (int i = 0; i < 3; i++) world.Step(Dt);
        Assert.Equal(new Vector3(10, -270, 5), a.LocalPosition);
        Assert.Equal(new Vector3(6, 7, 3), b.LocalPosition);
    }

    [Fact]
    public void PauseHoldsPlayResumesAndKillNeverCallsBack()
    {
        var world = new World();
        var go = world.CreateObject("Go");
        int done = 0;
        var t = world.Tweens.LocalMoveX(go, 100f, 1f).OnComplete(() => done++);
        for (int i = 0; i < 5; i++) world.Step(Dt);
        t.Pause();
        // Two seconds pass while paused, twice the tween's length, so any leaked time would show
        // as movement past 50.
        for (int i = 0; i < 20; i++) world.Step(Dt);
        Assert.Equal(50f, go.LocalPosition.X, 3);
        Assert.False(t.IsPlaying);
        t.Play();
        for (int i = 0; i < 5; i++) world.Step(Dt);
        Assert.Equal(100f, go.LocalPosition.X);
        Assert.Equal(1, done);
        // Playing a finished tween must not run its callback a second time.
        t.Play();
        world.Step(Dt);
        Assert.Equal(1, done);

        var k = world.Tweens.LocalMoveX(go, 0f, 1f).OnComplete(() => done++);
        world.Step(Dt);
        // A plain Kill leaves the object where it was, at 100 - 10 = 90 after one step, and skips
        // the callback.
        k.Kill();
        for (int i = 0; i < 20; i++) world.Step(Dt);
        Assert.True(k.IsKilled);
        Assert.Equal(1, done);
        Assert.Equal(90f, go.LocalPosition.X, 3);

        // Kill with complete set jumps to the end value and runs the callback at once, before any
        // further step.
        world.Tweens.LocalMoveX(go, 0f, 1f).OnComplete(() => done++).Kill(complete: true);
        Assert.Equal(2, done);
        Assert.Equal(0f, go.LocalPosition.X);
    }

    [Fact]
    public void DestroyingTheTargetEndsTheTweenWithoutItsCallback()
    {
        // Covers both ways a target can go: the whole object is destroyed for the move, and just
        // the component for the fade. Both tweens must end up killed and removed, with no
        // callback.
        var world = new World();
        var go = world.CreateObject("Go");
        var img = world.CreateObject("Img").AddComponent<Fader>();
        int done = 0;
        var move = world.Tweens.LocalMoveX(go, 100f, 0.5f).OnComplete(() => done++);
        var fade = world.Tweens.Fade(img, 0f, 0.5f).OnComplete(() => done++);
        world.Step(Dt);
        go.Destroy();
        world.Destroy(img);
        world.Step(Dt);
        for (int i = 0; i < 10; i++) world.Step(Dt);
        Assert.True(move.IsKilled);
        Assert.True(fade.IsKilled);
        Assert.Equal(0, done);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void ACallbackThatStartsTheNextTweenRunsOnceAndTheChainContinues()
    {
        var world = new World();
        var go = world.CreateObject("Go");
        var calls = new List<string>();
        // The callback adds a tween while the engine is still stepping its tweens, so adding
        // during the walk must neither break it nor run the first callback twice. The second move
        // brings X from 10 back to 0.
        world.Tweens.LocalMoveX(go, 10f, 0.2f).OnComplete(() =>
        {
            calls.Add("first");
            world.Tweens.LocalMoveX(go, 0f, 0.2f).OnComplete(() => calls.Add("second"));
        });
        for (int i = 0; i < 10; i++) world.Step(Dt);
        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.Equal(0f, go.LocalPosition.X);
    }

    [Fact]
    public void ZeroDurationAndDelayedTweens()
    {
        var world = new World();
        var go = world.CreateObject("Go");
        int done = 0;
        // A tween of no length still waits for the next step, then sets its end value and calls
        // back once, without dividing by its zero duration.
        world.Tweens.LocalMoveX(go, 7f, 0f).OnComplete(() => done++);
        world.Step(Dt);
        Assert.Equal(7f, go.LocalPosition.X);
        Assert.Equal(1, done);

        // The first three steps use up the delay. The fourth is half of the 0.2 s move: 7 + (17 -
        // 7) * 0.5 = 12.
        world.Tweens.LocalMoveX(go, 17f, 0.2f).SetDelay(0.3f);
        for (int i = 0; i < 3; i++) world.Step(Dt);
        Assert.Equal(7f, go.LocalPosition.X, 3);
        world.Step(Dt);
        Assert.Equal(12f, go.LocalPosition.X, 3);
    }

    [Fact]
    public void YoyoLoopsGoForthAndBackAndEndWhereTheyBegan()
    {
        var world = new World();
        var go = world.CreateObject("Go");
        // A loop is one leg of 0.5 s, so two yoyo loops make one trip out and one back. Two steps
        // into the return X is 10 - 10 * 0.2 / 0.5 = 6, and the tween completes at 0.
        var t = world.Tweens.LocalMoveX(go, 10f, 0.5f).SetLoops(2, LoopType.Yoyo);
        for (int i = 0; i < 5; i++) world.Step(Dt);
        Assert.Equal(10f, go.LocalPosition.X, 3);
        for (int i = 0; i < 2; i++) world.Step(Dt);
        Assert.Equal(6f, go.LocalPosition.X, 3);
        for (int i = 0; i < 3; i++) world.Step(Dt);
        Assert.True(t.IsComplete);
        Assert.Equal(0f, go.LocalPosition.X);
    }

    [Fact]
    public void AnEndlessLoopSurvivesAHugeFrame()
    {
        var world = new World();
        var go = world.CreateObject("Go");
        // With legs of 0.001 s, the second step spans about a hundred million of them. The step
        // must still return promptly, keep the tween active and leave X between the two ends.
        var t = world.Tweens.LocalMoveX(go, 10f, 0.001f).SetLoops(-1, LoopType.Yoyo);
        world.Step(0.1f);
        world.Step(100000.0005f);
        Assert.True(t.IsActive);
        Assert.InRange(go.LocalPosition.X, 0f, 10f);
    }

    [Fact]
    public void AnAuthoredTweenPlaysFromStartAndCanBePaused()
    {
        var world = new World();
        var trash = world.CreateObject("Trash");
        var anim = trash.AddComponent(new TweenAnimation
        {
            Kind = TweenKind.Scale, EndValue = new Vector3(1.2f), Duration = 0.5f, Loops = -1, LoopType = LoopType.Yoyo,
        });
        world.Step(Dt);   // Start begins it; the first tick already moves it
        world.Step(Dt);
        Assert.True(anim.IsPlaying);
        anim.Pause();
        var held = trash.LocalScale;
        for (int i = 0; i < 10; i++) world.Step(Dt);
        Assert.Equal(held, trash.LocalScale);
        Assert.True(held.X > 1f);
        anim.Play();
        world.Step(Dt);
        Assert.NotEqual(held, trash.LocalScale);

        // The copy gets a frame for its own Start before the tweens are compared. If the two
        // shared one tween, pausing one object would stop the other.
        var copy = world.Instantiate(trash);
        world.Step(Dt);
        Assert.NotSame(anim.Tween, copy.GetComponent<TweenAnimation>()!.Tween);
    }
}
