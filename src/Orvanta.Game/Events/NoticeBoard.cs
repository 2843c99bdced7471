namespace Orvanta.Game.Events;

/// <summary>The notices that wait for the player, one at a time in the order they came. Time stands while there is one.</summary>
public sealed class NoticeBoard : Component
{
    readonly List<EventNotice> _waiting = [];
    IDisposable? _pause;

    public EventNotice? Current => _waiting.FirstOrDefault();

    /// <summary><see cref="Current"/> is another one, or none.</summary>
    public Signal Changed { get; } = new();

    public void Post(EventNotice notice) => Change(() => _waiting.Add(notice));

    /// <summary>
    /// Takes the current notice down. One that asks nothing takes either answer for "read"; a yes that the money does not
    /// cover is not taken.
    /// </summary>
    public void Answer(bool yes)
    {
        if (Current is not { } notice || (yes && notice.Question is { IsAffordable: false }))
            return;
        Withdraw(notice);
        notice.Question?.Event.Answer(yes);
    }

    internal void Withdraw(EventNotice notice) => Change(() => _waiting.Remove(notice));

    internal void WithdrawAll() => Change(_waiting.Clear);

    void Change(Action change)
    {
        var before = Current;
        change();
        if (ReferenceEquals(Current, before))
            return;
        _pause?.Dispose();
        _pause = Current is null ? null : Time.Hold(this);
        Changed.Raise();
    }
}
