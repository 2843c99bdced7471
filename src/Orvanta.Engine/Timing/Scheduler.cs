/*
 * Keeps a runtime's routines and tweens in two lists and moves them on when called. Both Start
 * overloads append, Resume and AdvanceTweens walk by index, and stopping an entry only marks it.
 * Marked entries leave after a walk, so indexes hold while callbacks run.
 */
namespace Orvanta.Engine.Timing;

/// <summary>Steps a runtime's routines and tweens, each in the order they were started.</summary>
sealed class Scheduler(Time time)
{
    readonly List<Routine> _routines = [];
    readonly List<Tween> _tweens = [];

    public int Count => _routines.Count(routine => routine.IsRunning) + _tweens.Count(tween => tween.IsRunning);

    public bool HasTweensOn(Clock clock)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Clock == clock)
                return true;
        }

        return false;
    }

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        // The first steps run inside this call. The routine is listed already, so one that it
        // starts in turn comes after it.
        routine.Begin();
        return routine;
    }

    public Tween Start(Tween tween)
    {
        // The older tween on the channel must stop before the new one is listed, or the new one
        // would be stopped too.
        if (tween.Channel is not null)
            StopTweens(tween.Owner, tween.Channel);
        _tweens.Add(tween);
        return tween;
    }

    public void StopTweens(Component owner, string? channel)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Owner == owner && (channel is null || tween.Channel == channel))
                tween.Stop();
        }
    }

    // Both walks stop at the count they began with: what a callback starts takes its first turn in the next one.
    public void Resume(FramePhase phase)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(phase);
        if (phase == FramePhase.End)
            DropEndedRoutines();
    }

    public void AdvanceTweens()
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
            _tweens[i].Advance(time);
        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    void DropEndedRoutines()
    {
        // Running entries slide down over ended ones: of running, ended, running, the third moves
        // to index 1 and one place is cut off the end. Count is read afresh each turn, so a
        // routine started by a finally block is reached too.
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].IsRunning)
                _routines[kept++] = _routines[i];
            else
                _routines[i].Release();
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
