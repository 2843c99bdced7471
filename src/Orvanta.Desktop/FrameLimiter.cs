namespace Orvanta.Desktop;

/// <summary>Paces and times the frames. Vertical sync alone will not do: a system may refuse it.</summary>
sealed unsafe class FrameLimiter
{
    const double NanosecondsPerSecond = 1e9;

    ulong _lastStart = SDL_GetTicksNS();
    ulong _lastDue = SDL_GetTicksNS();

    /// <summary>Sleeps until the next frame is due, and tells the seconds since the last one began.</summary>
    /// <param name="wakesOnInput">For slow rates, at which the player would notice the wait.</param>
    public float WaitForFrame(float framesPerSecond, bool wakesOnInput)
    {
        var (now, due) = (SDL_GetTicksNS(), _lastDue + (ulong)(NanosecondsPerSecond / framesPerSecond));
        if (due > now && wakesOnInput)
            SDL_WaitEventTimeout(null, (int)((due - now) / 1_000_000));
        else if (due > now)
            SDL_DelayNS(due - now);

        // Counting from when this frame was due keeps oversleeping from adding up; a late frame is not made up for.
        var start = SDL_GetTicksNS();
        _lastDue = Math.Min(start, Math.Max(due, now));
        var elapsed = (start - _lastStart) / NanosecondsPerSecond;
        _lastStart = start;
        return (float)elapsed;
    }
}
