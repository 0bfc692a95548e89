/*
 * Tests how Animator moves through the sprites of a controller as the world is stepped by 0.05 s.
 * Make puts the Animator beside a Picture, the sprite target it writes to, and Run records the
 * sprite shown after each step.
 */
using Tavilune.Engine;
using Tavilune.Engine.Animation;
using Tavilune.Engine.Resources;
using Xunit;

namespace Tavilune.Tests.Engine;

public class AnimatorTests
{
    private const float Dt = 0.05f;

    private sealed class Picture : Component, ISpriteTarget
    {
        public Sprite? Sprite { get; set; }
    }

    /// <summary>
    /// Frames are named by index, such as walk0, and are cut 10 pixels wide side by side, so the
    /// 100-pixel texture has room for ten.
    /// </summary>
    private static AnimationController Controller(string name, float fps, bool loop, int frames)
    {
        var tex = new Texture("t", 100, 10);
        return new AnimationController(name, fps, loop,
            Enumerable.Range(0, frames).Select(i => new Sprite(name + i, tex, i * 10, 0, 10, 10)).ToList());
    }

    private static (World world, Picture pic, Animator anim) Make(AnimationController c)
    {
        var world = new World();
        var go = world.CreateObject("Pet");
        var pic = go.AddComponent<Picture>();
        var anim = go.AddComponent(new Animator { Controller = c });
        return (world, pic, anim);
    }

    private static List<string?> Run(World world, Picture pic, int frames)
    {
        var seen = new List<string?>();
        for (int i = 0; i < frames; i++) { world.Step(Dt); seen.Add(pic.Sprite?.Name); }
        return seen;
    }

    [Fact]
    public void LoopingAnimationCyclesAtItsFrameRate()
    {
        var (world, pic, _) = Make(Controller("walk", 10, loop: true, frames: 3));
        Assert.Equal("walk0", pic.Sprite?.Name);   // shown as soon as the object is
        var seen = Run(world, pic, 8);
        // At 10 frames a second a sprite lasts two steps. The first step reaches 0.05 s and still
        // shows walk0, the second reaches 0.1 s and shows walk1, and the sixth reaches 0.3 s and
        // wraps to walk0.
        Assert.Equal(new[] { "walk0", "walk1", "walk1", "walk2", "walk2", "walk0", "walk0", "walk1" }, seen);
    }

    [Fact]
    public void OneShotAnimationStopsOnItsLastFrame()
    {
        var (world, pic, anim) = Make(Controller("pop", 20, loop: false, frames: 3));
        var seen = Run(world, pic, 6);
        // At 20 frames a second each step moves one sprite on, so pop2 is reached at the second
        // step and then held.
        Assert.Equal(new[] { "pop1", "pop2", "pop2", "pop2", "pop2", "pop2" }, seen);
        Assert.False(anim.IsPlaying);
        anim.Play();
        Assert.Equal("pop0", pic.Sprite?.Name);
    }

    [Fact]
    public void SwappingTheControllerStartsItAtItsFirstFrameAndGameTimePauses()
    {
        var (world, pic, anim) = Make(Controller("idle", 10, loop: true, frames: 4));
        Run(world, pic, 5);
        anim.Controller = Controller("jump", 10, loop: true, frames: 2);
        Assert.Equal("jump0", pic.Sprite?.Name);
        world.Time.TimeScale = 0f;
        Assert.All(Run(world, pic, 10), n => Assert.Equal("jump0", n));
        anim.UseUnscaledTime = true;
        // Two unscaled steps make 0.1 s, one sprite at this rate, although TimeScale is still 0.
        Assert.Equal("jump1", Run(world, pic, 2)[^1]);
    }
}
