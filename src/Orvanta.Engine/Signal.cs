namespace Orvanta.Engine;

/// <summary>
/// A notification. Every listener has an owner and leaves when that is destroyed. Listeners are called in the order
/// they joined; one that throws is logged and keeps none of the others from hearing.
/// </summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    Subscription[] _subscriptions = [];

    /// <summary>Joins until <paramref name="owner"/> is destroyed or the result is disposed of.</summary>
    public IDisposable Listen(Component owner, THandler handler)
    {
        var subscription = new Subscription(this, owner, handler);
        _subscriptions = [.. _subscriptions, subscription];
        owner.Runtime.Subscriptions++;
        return owner.Own(subscription);
    }

    private protected void Deliver<TArguments>(TArguments arguments, Action<(THandler Handler, TArguments Arguments)> call)
    {
        foreach (var subscription in _subscriptions)
        {
            if (subscription.Handler is { } handler)
                subscription.Owner.Runtime.Guard((handler, arguments), call);
        }
    }

    sealed class Subscription(SignalBase<THandler> signal, Component owner, THandler handler) : IDisposable
    {
        public Component Owner => owner;
        public THandler? Handler { get; private set; } = handler;

        public void Dispose()
        {
            if (Handler is null)
                return;

            Handler = null;
            signal._subscriptions = Array.FindAll(signal._subscriptions, other => other != this);
            owner.Runtime.Subscriptions--;
            owner.Disown(this);
        }
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Deliver(0, static call => call.Handler());
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Deliver(value, static call => call.Handler(call.Arguments));
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) =>
        Deliver((first, second), static call => call.Handler(call.Arguments.first, call.Arguments.second));
}
