namespace Tavilune.Media.Gif;

/// <summary>
/// The share of a job done, over stages that run one after another, each weighted by its usual share of the time.
/// A stage counts its units (frames, bands, passes) from any thread; the reports only ever rise.
/// </summary>
internal sealed class WorkProgress
{
    private readonly Action<float>? _report;
    private readonly float[] _starts, _weights;
    private int _stage = -1, _units = 1, _done;
    private float _reported;
    private readonly object _gate = new();

    /// <param name="weights">Relative weights of the stages, in the order they run.</param>
    public WorkProgress(Action<float>? report, params float[] weights)
    {
        _report = report;
        float total = weights.Sum();
        _weights = weights.Select(w => w / total).ToArray();
        _starts = new float[weights.Length];
        for (int i = 1; i < weights.Length; i++) _starts[i] = _starts[i - 1] + _weights[i - 1];
    }

    /// <summary>Stage <paramref name="stage"/> begins with <paramref name="units"/> units of work; the stages before it are done.</summary>
    public void Begin(int stage, int units)
    {
        lock (_gate)
        {
            _stage = stage;
            _units = Math.Max(1, units);
            _done = 0;
        }
        Report(_starts[stage]);
    }

    /// <summary>One unit of the current stage is done.</summary>
    public void Step()
    {
        if (_report is null) return;
        float at;
        lock (_gate)
        {
            if (_stage < 0) return;
            _done = Math.Min(_units, _done + 1);
            at = _starts[_stage] + _weights[_stage] * _done / _units;
        }
        Report(at);
    }

    /// <summary>The current stage is this far (0..1).</summary>
    public void Within(float fraction)
    {
        if (_report is null) return;
        float at;
        lock (_gate)
        {
            if (_stage < 0) return;
            at = _starts[_stage] + _weights[_stage] * Math.Clamp(fraction, 0f, 1f);
        }
        Report(at);
    }

    /// <summary>Everything is done.</summary>
    public void Done() => Report(1f);

    private void Report(float at)
    {
        if (_report is null) return;
        // Under the lock, so two threads never hand their reports on out of order.
        lock (_gate)
        {
            at = Math.Min(1f, at);
            if (at <= _reported) return;
            _reported = at;
            _report(at);
        }
    }
}
