namespace Vell.Lua.Binding;

/// <summary>
/// The time a state's scripts have taken, which their budget is measured against: Lua's own running time, plus the
/// game's work under each call a script makes up to <see cref="GameWorkCap"/> per call. One operation that is slow by
/// itself (a world loaded while the code is still being compiled on a slow machine) is the game's cost and never stops
/// a level, while a loop of calls is counted in full.
/// </summary>
internal sealed class ScriptClock
{
    /// <summary>The most of one game operation's own time that counts as the script's.</summary>
    public static readonly TimeSpan GameWorkCap = TimeSpan.FromMilliseconds(10);

    private readonly TimeProvider clock;
    private readonly long cap;
    private long counted;
    private long stretchStart;
    private bool running;

    public ScriptClock(TimeProvider clock)
    {
        this.clock = clock;
        cap = (long)(GameWorkCap.TotalSeconds * clock.TimestampFrequency);
    }

    /// <summary>The scripts' time so far, in seconds.</summary>
    public double Seconds => (counted + (running ? clock.GetTimestamp() - stretchStart : 0)) / (double)clock.TimestampFrequency;

    /// <summary>Lua runs from now on.</summary>
    public void Resume()
    {
        stretchStart = clock.GetTimestamp();
        running = true;
    }

    /// <summary>Lua has stopped running.</summary>
    public void Pause()
    {
        counted += clock.GetTimestamp() - stretchStart;
        running = false;
    }

    /// <summary>The game works for a script's call until the scope ends; scripts it calls back count by themselves.</summary>
    public GameWork Game() => new(this);

    public readonly struct GameWork : IDisposable
    {
        private readonly ScriptClock owner;
        private readonly long start;
        private readonly long countedAtStart;
        private readonly bool wasRunning;

        public GameWork(ScriptClock owner)
        {
            this.owner = owner;
            wasRunning = owner.running;
            if (wasRunning)
            {
                owner.Pause();
            }
            start = owner.clock.GetTimestamp();
            countedAtStart = owner.counted;
        }

        public void Dispose()
        {
            long nested = owner.counted - countedAtStart;
            long own = owner.clock.GetTimestamp() - start - nested;
            owner.counted += Math.Clamp(own, 0, owner.cap);
            if (wasRunning)
            {
                owner.Resume();
            }
        }
    }
}
