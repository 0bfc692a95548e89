/*
 * Checks when coroutines resume, by stepping a World with fixed frame times and looking at a log
 * between frames. Most tests get a world and a Host component from Make, start routines on the
 * host and count the steps until an entry appears. A routine runs up to its first yield inside
 * StartCoroutine; after that, Step, or BeginFrame and EndFrame called apart, carries it on.
 * Covered are scaled and real time, nesting, tweens, failures, and owners that are hidden or
 * destroyed.
 */
using Tavilune.Engine;
using Xunit;

namespace Tavilune.Tests.Engine;

public class TimeScaleRoutineTests
{
    private const float Dt = 0.1f;

    /// <summary>
    /// Adds nothing to Component; it only gives the routines an owner.
    /// </summary>
    private sealed class Host : Component { }

    private static (World world, Host host) Make()
    {
        var world = new World();
        var host = world.CreateObject("Host").AddComponent<Host>();
        // One frame runs first, so the routines under test start on a world that is already going.
        world.Step(Dt);
        return (world, host);
    }

    /// <summary>
    /// Waits once and then logs, so the step in which name appears is the step in which the wait
    /// ended.
    /// </summary>
    private static IEnumerator<object?> Mark(List<string> log, string name, object wait)
    {
        yield return wait;
        log.Add(name);
    }

    [Fact]
    public void TimeScaleZeroHoldsGameTimeWaitsWhileRealTimeWaitsGoOn()
    {
        var (world, host) = Make();
        var log = new List<string>();
        world.Time.TimeScale = 0f;
        host.StartCoroutine(Mark(log, "game", new WaitForSeconds(0.5f)));
        host.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(0.5f)));
        // Four steps make 0.4 seconds, short of 0.5; the fifth ends the real-time wait only.
        for (int i = 0; i < 4; i++) world.Step(Dt);
        Assert.Empty(log);
        world.Step(Dt);
        Assert.Equal(new[] { "real" }, log);
        for (int i = 0; i < 50; i++) world.Step(Dt);
        Assert.Equal(new[] { "real" }, log);
        Assert.Equal(0f, world.Time.DeltaTime);

        world.Time.TimeScale = 1f;
        // The frames at scale zero counted for nothing, so the game-time wait still needs its full
        // 0.5 seconds: five more steps.
        for (int i = 0; i < 4; i++) world.Step(Dt);
        Assert.Equal(new[] { "real" }, log);
        world.Step(Dt);
        Assert.Equal(new[] { "real", "game" }, log);
    }

    /// <summary>
    /// The frame count is seconds divided by dt, for instance 0.5 x 60 = 30. The sums are not exact
    /// in floating point, so a strict comparison could end a frame late; the test allows neither a
    /// frame more nor one less.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.5f, 1 / 60f, 30)]
    [InlineData(0.2f, 1 / 60f, 12)]
    [InlineData(1f, 0.1f, 10)]
    public void AGameTimeWaitEndsInTheFrameItsTimeIsReached(float seconds, float dt, int frames)
    {
        var world = new World();
        var host = world.CreateObject("Host").AddComponent<Host>();
        // Start from an uneven clock so that rounding of summed frame times shows.
        for (int i = 0; i < 7; i++) world.Step(dt);
        var log = new List<string>();
        host.StartCoroutine(Mark(log, "done", new WaitForSeconds(seconds)));
        for (int i = 0; i < frames - 1; i++) world.Step(dt);
        Assert.Empty(log);
        world.Step(dt);
        Assert.Equal(new[] { "done" }, log);
    }

    [Fact]
    public void HalfSpeedDoublesAGameTimeWait()
    {
        var (world, host) = Make();
        var log = new List<string>();
        world.Time.TimeScale = 0.5f;
        host.StartCoroutine(Mark(log, "done", new WaitForSeconds(0.5f)));
        // Each step adds 0.1 x 0.5 = 0.05 seconds of game time, so 0.5 seconds take ten steps, not
        // five.
        for (int i = 0; i < 9; i++) world.Step(Dt);
        Assert.Empty(log);
        world.Step(Dt);
        Assert.Single(log);
    }

    [Fact]
    public void NestedRoutinesEndOfFrameAndConditionsResumeInOrder()
    {
        var (world, host) = Make();
        var log = new List<string>();
        bool ready = false;
        IEnumerator<object?> Inner()
        {
            log.Add("inner-start");
            yield return null;
            log.Add("inner-end");
        }
        IEnumerator<object?> Outer()
        {
            yield return Inner();
            log.Add("after-inner");
            yield return new WaitUntil(() => ready);
            log.Add("ready");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame:" + world.Time.FrameCount);
        }
        host.StartCoroutine(Outer());
        // No frame has run yet: starting Outer also runs Inner up to its first yield.
        Assert.Equal(new[] { "inner-start" }, log);
        world.Step(Dt);
        // Outer goes on in the same frame in which Inner ends, with no frame lost in between.
        Assert.Equal(new[] { "inner-start", "inner-end", "after-inner" }, log);
        world.Step(Dt);
        Assert.Equal(3, log.Count);
        ready = true;
        // The two halves of the frame are run apart to show that the condition is tested in
        // BeginFrame, while the end-of-frame wait resumes in EndFrame of that same frame.
        world.BeginFrame(Dt);
        Assert.Equal("ready", log[^1]);
        world.EndFrame();
        Assert.Equal("end-of-frame:" + world.Time.FrameCount, log[^1]);
    }

    [Fact]
    public void HidingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var (world, host) = Make();
        var other = world.CreateObject("Other").AddComponent<Host>();
        int ticks = 0, otherTicks = 0;
        // Never ends by itself, so only the owner's state can stop it. The action also runs once
        // inside StartCoroutine, before any step.
        IEnumerator<object?> Count(Action a) { while (true) { a(); yield return null; } }
        var r = host.StartCoroutine(Count(() => ticks++));
        other.StartCoroutine(Count(() => otherTicks++));
        world.Step(Dt);
        host.GameObject.SetActive(false);
        world.Step(Dt);
        Assert.True(r.IsDone);
        other.GameObject.Destroy();
        world.Step(Dt);
        world.Step(Dt);
        // One tick at the start and one in the first step; hiding the host stops the routine
        // before the second step.
        Assert.Equal(2, ticks);
        Assert.Equal(4, otherTicks);   // destruction waits for the end of the frame it was asked in
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void AFailingRoutineEndsAndItsErrorReachesTheHost()
    {
        var (world, host) = Make();
        // The yield gets it past StartCoroutine, so the exception is thrown within a frame.
        IEnumerator<object?> Fail() { yield return null; throw new InvalidOperationException("boom"); }
        host.StartCoroutine(Fail());
        Assert.Throws<InvalidOperationException>(() => world.Step(Dt));
        // The exception broke off Step, so the test closes that frame itself; the next Step must
        // then run without the error coming back.
        world.EndFrame();
        world.Step(Dt);
        Assert.Equal(0, world.Routines.Count);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void BrokenFrameTimesAndScalesDoNotRunTimeBackwards(float bad)
    {
        var world = new World();
        world.Step(0.1f);
        world.Time.TimeScale = bad;
        // The bad value is used both as scale and as frame time, between two good frames.
        world.Step(bad);
        world.Step(0.1f);
        // Game time need only keep the 0.1 from the first step, as the scale may still hold it;
        // unscaled time must also gain the last step's 0.1.
        Assert.True(world.Time.Time >= 0.1 - 1e-6);
        Assert.True(world.Time.UnscaledTime >= 0.2 - 1e-6);
        Assert.True(double.IsFinite(world.Time.Time));
    }

    [Fact]
    public void AHiddenObjectCannotStartARoutineAndEndOfFrameWaitsStopWhenHidden()
    {
        var (world, host) = Make();
        var log = new List<string>();
        host.StartCoroutine(Mark(log, "eof", WaitForEndOfFrame.Instance));
        world.BeginFrame(Dt);
        // Hidden between the two halves of the frame, when the routine is already waiting for the
        // end of it.
        host.GameObject.SetActive(false);
        world.EndFrame();
        Assert.Empty(log);
        // The routine is refused for its hidden owner, and the message names the object.
        var e = Assert.Throws<InvalidOperationException>(() => host.StartCoroutine(Mark(log, "x", null!)));
        Assert.Contains("Host", e.Message);
    }

    [Fact]
    public void ARoutineCanWaitForATweenAndForAnotherRoutine()
    {
        var (world, host) = Make();
        var log = new List<string>();
        IEnumerator<object?> Slide()
        {
            // The log entry is compared as text with slid:10, so the tween has to land on exactly
            // 10 and not just near it.
            yield return world.Tweens.LocalMoveX(host.GameObject, 10f, 0.3f);
            log.Add("slid:" + host.GameObject.LocalPosition.X);
        }
        IEnumerator<object?> Outer()
        {
            yield return host.StartCoroutine(Slide());
            log.Add("outer");
        }
        host.StartCoroutine(Outer());
        // Three steps cover the tween's 0.3 seconds, but the routine waiting on it resumes in the
        // fourth; Outer then follows within that same step.
        for (int i = 0; i < 3; i++) world.Step(Dt);
        Assert.Empty(log);
        world.Step(Dt);
        Assert.Equal(new[] { "slid:10", "outer" }, log);
    }
}
