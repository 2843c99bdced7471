using System.Collections;

namespace Orvanta.Engine;

/// <summary>
/// A node of the running program's tree. It is live while it and everything above it, up to the stage, is active.
/// Its children, routines, tweens and subscriptions end when it is destroyed; its routines also end when it is
/// switched off.
/// </summary>
public class Component : IEnumerable<Component>
{
    readonly List<Component> _children = [];
    Component[]? _snapshot;
    HashSet<IDisposable>? _owned;
    bool _started;

    public Component()
    {
        Runtime = Runtime.Current;
        Serial = Runtime.NextSerial();
    }

    public Runtime Runtime { get; }
    public Component? Parent { get; private set; }
    public bool IsLive { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>This component's own switch. An inactive widget is neither shown nor laid out.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    /// <summary>A snapshot, so a caller may add and destroy children while walking it.</summary>
    public ReadOnlySpan<Component> Children => _snapshot ??= [.. _children];

    protected Time Time => Runtime.Time;
    protected Log Log => Runtime.Log;

    internal long Serial { get; }

    /// <summary>How often it has come into the tree's life, so that one hidden and shown again is told from one that stayed.</summary>
    internal int Showings { get; private set; }

    /// <summary>Goes up whenever this component's routines are to end; a routine lives only in its own era.</summary>
    internal int RoutineEra { get; private set; }

    private protected virtual bool IsRoot => false;

    public T Add<T>(T child) where T : Component => Insert(_children.Count, child);

    /// <summary>Adds a child at a place among its siblings; later ones are drawn on top.</summary>
    public T Insert<T>(int index, T child) where T : Component
    {
        child.Parent?.Detach(child);
        _children.Insert(Math.Min(index, _children.Count), child);
        _snapshot = null;
        child.Parent = this;
        child.RefreshLiveness();
        return child;
    }

    public void AddRange(IEnumerable<Component> children)
    {
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Destroys every child, the newest first.</summary>
    public void Clear()
    {
        var children = Children;
        for (var i = children.Length - 1; i >= 0; i--)
            children[i].Destroy();
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshLiveness();
        StopRoutines();
        Runtime.Guard(this, static self => self.OnDestroy());
        Clear();
        foreach (var resource in _owned?.ToArray() ?? [])
            resource.Dispose();
        _owned = null;
        Parent?.Detach(this);
    }

    /// <summary>Starts a routine. It runs at once, up to its first wait.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Runtime.Scheduler.Start(this, steps);

    /// <summary>Does one thing after a wait.</summary>
    public Routine After(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines() => RoutineEra++;

    /// <summary>Starts a tween that hands its eased progress, 0 to 1, to <paramref name="apply"/> each frame.</summary>
    /// <param name="channel">A new tween stops this component's earlier one on the same channel.</param>
    public Tween Animate(float seconds, Clock clock, Action<float> apply, string? channel = null) =>
        Runtime.Scheduler.Start(new Tween(this, channel, seconds, clock, apply));

    /// <summary>Stops this component's tweens where they stand: all of them, or those of one channel.</summary>
    public void StopTweens(string? channel = null) => Runtime.Scheduler.StopTweens(this, channel);

    /// <summary>Disposes of <paramref name="resource"/> when this component is destroyed.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        if (IsDestroyed)
            resource.Dispose();
        else
            (_owned ??= []).Add(resource);
        return resource;
    }

    /// <summary>Everything below this component, in drawing order, live or not.</summary>
    public IEnumerable<Component> Descendants() => this.SelectMany(child => child.Descendants().Prepend(child));

    public T? Ancestor<T>() where T : class => Parent as T ?? Parent?.Ancestor<T>();

    public IEnumerator<Component> GetEnumerator() => (_snapshot ??= [.. _children]).AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Runs once, before the first update. Components start in the order of their creation.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs each time this component becomes live.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs each time this component stops being live, also on its way to being destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs each frame while live, parents before children, whether or not game time runs.</summary>
    protected virtual void Update() { }

    protected virtual void OnDestroy() { }

    internal void Disown(IDisposable resource) => _owned?.Remove(resource);

    internal void StartIfDue()
    {
        if (_started || !IsLive)
            return;

        _started = true;
        Runtime.Guard(this, static self => self.OnStart());
    }

    internal void UpdateTree()
    {
        if (_started)
            Runtime.Guard(this, static self => self.Update());
        foreach (var child in Children)
        {
            if (child.IsLive)
                child.UpdateTree();
        }
    }

    private protected void RefreshLiveness()
    {
        var live = Active && !IsDestroyed && (IsRoot || Parent is { IsLive: true });
        if (live == IsLive)
            return;

        IsLive = live;
        Showings += live ? 1 : 0;
        if (!live)
            StopRoutines();
        else if (!_started)
            Runtime.AwaitStart(this);

        foreach (var child in Children)
            child.RefreshLiveness();
        if (IsLive == live)
            Runtime.Guard(this, live ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    void Detach(Component child)
    {
        _children.RemoveAt(_children.LastIndexOf(child));
        _snapshot = null;
        child.Parent = null;
    }
}
