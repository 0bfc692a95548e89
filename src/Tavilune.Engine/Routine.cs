namespace Tavilune.Engine;

/// <summary>A running routine (a C# iterator) started by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<object?> body) { Owner = owner; Stack.Push(body); }

    /// <summary>The component whose routine it is (it stops with it).</summary>
    public Component Owner { get; }
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal object? Waiting;
    internal double WaitUntilTime;
    internal bool WaitUnscaled;

    /// <summary>Whether the routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }
}

/// <summary>Resume after this many game-time seconds.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Resume after this many real seconds, whatever the time scale.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);

/// <summary>Resume at the end of the current frame (after drawing, before destruction is committed).</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>Resumes the routine after the frame has been drawn.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume in the first frame in which the condition holds.</summary>
public sealed record WaitUntil(Func<bool> Condition);

/// <summary>Resume in the first frame in which the condition no longer holds.</summary>
public sealed record WaitWhile(Func<bool> Condition);
