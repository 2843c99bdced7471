namespace Orvanta.Engine;

/// <summary>A component of which a runtime has one at most. The first wins; a later one destroys itself unstarted.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    protected SceneSingleton()
    {
        if (Instance is null)
        {
            Runtime.SetSingleton(typeof(T), this);
            return;
        }

        Log.Warning($"A second {typeof(T).Name} was created and dropped.");
        Active = false;
        After(Wait.EndOfFrame, Destroy);
    }

    /// <summary>The current runtime's instance, or null when it has none or that one was destroyed.</summary>
    public static T? Instance => (T?)Runtime.Current.Singleton(typeof(T));
}
