using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tessmoor.Desktop.Rendering;

/// <summary>
/// Times each pass of a frame, for finding what makes a view slow. Waiting for the driver at each mark stops the passes
/// from overlapping, so the parts add up to more than a frame drawn without it.
/// </summary>
public sealed class PassClock
{
    private readonly GL gl;
    private readonly Dictionary<string, double> totals = [];
    private long last;

    internal PassClock(GL gl) => this.gl = gl;

    /// <summary>Off, it costs nothing.</summary>
    public bool IsRunning { get; set; }

    /// <summary>Milliseconds spent in each pass since the last reset, in the order the passes first ran.</summary>
    public IReadOnlyDictionary<string, double> Totals => totals;

    public void Reset() => totals.Clear();

    internal void Start()
    {
        if (!IsRunning)
            return;
        gl.Finish();
        last = Stopwatch.GetTimestamp();
    }

    internal void Mark(string pass)
    {
        if (!IsRunning)
            return;
        gl.Finish();
        long now = Stopwatch.GetTimestamp();
        totals[pass] = totals.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }
}
