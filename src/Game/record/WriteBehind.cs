namespace Golazo.Game.Record;

/// <summary>
/// Writes a file off the frame loop: the newest text posted wins, writes never overlap, and <see cref="Flush"/>
/// waits until the last posted text is written (quit, pack switch, tests).
/// </summary>
public sealed class WriteBehind(Action<string> write)
{
    private readonly Lock _gate = new();
    private string? _pending;
    private Task _worker = Task.CompletedTask;
    private bool _running;

    /// <summary>When false every post is written at once on the caller's thread.</summary>
    public bool Background { get; init; } = true;

    public void Post(string text)
    {
        if (!Background)
        {
            write(text);
            return;
        }
        lock (_gate)
        {
            _pending = text;
            if (_running)
            {
                return;
            }
            _running = true;
            _worker = Task.Run(Drain);
        }
    }

    private void Drain()
    {
        while (true)
        {
            string? text;
            lock (_gate)
            {
                text = _pending;
                _pending = null;
                if (text is null)
                {
                    _running = false;
                    return;
                }
            }
            write(text);
        }
    }

    public void Flush()
    {
        Task worker;
        lock (_gate)
        {
            worker = _worker;
        }
        worker.Wait();
        // A post that raced the end of the worker started a new one.
        lock (_gate)
        {
            worker = _worker;
        }
        worker.Wait();
    }
}
