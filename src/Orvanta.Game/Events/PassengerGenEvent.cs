using Orvanta.Game.Model;

namespace Orvanta.Game.Events;

/// <summary>
/// The life of every event: it finds a target, applies its lasting effect, tells or asks the player, counts its seconds and
/// closes. One that a saved game resumes applies its effect again but repeats nothing that happens once.
/// </summary>
public abstract class PassengerGenEvent : Component
{
    // So short that it only waits for the pop-up, which stops time.
    const double FirstStepSeconds = 0.01;
    const float GrowthPerCountry = 1.05f;

    EventNotice? _opening;
    int _startTime;

    private protected PassengerGenEvent(EventManager manager)
    {
        Manager = manager;
        Values = manager.Rules.Events[Name];
        Duration = Values.Duration;
    }

    /// <summary>What saves, the content files and the log know it by.</summary>
    public string Name => GetType().Name;

    public string Description => Values.Description;

    public EventValues Values { get; }

    /// <summary>The flags that it needs to come by chance.</summary>
    public virtual EventAccess Requirement => EventAccess.MoreThenZeroCountries;

    /// <summary>In game seconds. An event that is over at once stays so, and no other can be made one.</summary>
    public int Duration
    {
        get;
        private set => field = value > 0 && Values.Duration > 0 ? value : field;
    }

    /// <summary>The seconds on its own clock.</summary>
    public int Second { get; private set; }

    public Country? Country { get; protected set; }

    public City? City { get; protected set; }

    /// <summary>Set while a lasting effect is in force, which is until the event's end.</summary>
    public EventIcon? Icon { get; protected set; }

    internal RunningEventState State =>
        new(Name, int.CreateSaturating((long)_startTime + Duration), Duration, Second, GivenAnswer, Country, City);

    protected EventManager Manager { get; }

    protected Simulation Simulation => Manager.Simulation;

    protected PlaneWayData Registry => Simulation.Registry;

    protected GameData GameData => Simulation.GameData;

    protected bool? GivenAnswer { get; private set; }

    /// <summary>The short name of the event with this description key.</summary>
    public static Phrase TitleOf(string description) => Tr($"{description}.Title");

    /// <summary>False, with nothing changed, when it finds no target.</summary>
    internal bool StartEvent(int duration)
    {
        (Duration, _startTime) = (duration, Manager.Second);
        if (!Prepare())
            return false;
        Apply();
        Begin();
        Run(CountSeconds());
        return true;
    }

    /// <summary>False when the saved target will not do.</summary>
    internal bool ResumeEvent(RunningEventState saved)
    {
        if (saved.Duration > 0)
        {
            (Duration, Second) = (saved.Duration, Math.Max(0, saved.Second));
        }
        else
        {
            var secondsLeft = Math.Max(0, (long)saved.EndTime - Manager.Second);
            Duration = (int)Math.Min(int.MaxValue, Math.Max(Duration, secondsLeft));
            Second = (int)Math.Max(0, Duration - secondsLeft);
        }

        (GivenAnswer, Country, City) = (saved.Answer, saved.Country, saved.City);
        _startTime = saved.EndTime - Duration;
        if (!Resume())
            return false;
        Run(CountSeconds());
        return true;
    }

    internal void Answer(bool yes)
    {
        GivenAnswer = yes;
        if (yes)
            PositiveAnswer();
        else
            NegativeAnswer();
    }

    /// <summary>Whether the money covers a price, as every button that takes money asks; nothing to pay always is.</summary>
    internal bool Covers(long price) => price <= 0 || GameData.Covers(price);

    internal void CloseEvent()
    {
        StopRoutines();
        Conclude();
        // Replaced before the player has read it: a question or an effect that is gone is no news, but a gift still is.
        if (_opening is not null && (_opening.Question is not null || Icon is not null))
            Manager.Notices.Withdraw(_opening);
        Undo();
        (Second, GivenAnswer, Country, City, Icon, _opening) = (0, null, null, null, null, null);
        Manager.EndEvent();
    }

    /// <summary>A city has opened while the event runs.</summary>
    internal virtual void Welcome(City city) { }

    /// <summary>An amount of money for a text, on one line.</summary>
    protected static string Sum(long amount) => GameData.GetStringNumber(amount).Replace(' ', '\u00A0');

    /// <summary>Chooses the target, unless one is set, and works out the amounts. False when there is no target.</summary>
    protected virtual bool Prepare() => true;

    /// <summary>Puts the lasting effect in force.</summary>
    protected virtual void Apply() { }

    /// <summary>What happens once: the pop-up, and any grant.</summary>
    protected abstract void Begin();

    protected virtual bool Resume()
    {
        if (!Prepare())
            return false;
        Apply();
        return true;
    }

    protected virtual void PositiveAnswer() { }

    protected virtual void NegativeAnswer() { }

    protected virtual void Result() { }

    /// <summary>Settles what is still owed when the event closes, which may be before its result second.</summary>
    protected virtual void Conclude() { }

    /// <summary>Ends the lasting effect, whether or not it came into force.</summary>
    protected virtual void Undo() { }

    protected void Tell(params object[] arguments) => Open(null, arguments);

    protected void Ask(long price, params object[] arguments) =>
        Open(new EventQuestion(this, Tr($"{Description}.Yes"), Tr($"{Description}.No"), price), arguments);

    protected long CountryScaled(float coefficient) => (long)(coefficient * MathF.Pow(GrowthPerCountry, Registry.UnlockedCountries.Count));

    protected T? AnyOf<T>(IReadOnlyList<T> items) where T : class => items.Count > 0 ? Runtime.Random.Pick(items) : null;

    protected bool SelectCity() => (City ??= AnyOf(Registry.OpenedCitiesList)) is not null;

    protected bool SelectCountry(IReadOnlyList<Country>? among = null) =>
        (Country ??= AnyOf(among ?? Registry.UnlockedCountries)) is not null;

    void Open(EventQuestion? question, object[] arguments) =>
        Manager.Post(_opening = new EventNotice(TitleOf(Description), Tr(Description, arguments), Name, question));

    IEnumerable<Wait> CountSeconds()
    {
        yield return Wait.Seconds(FirstStepSeconds);
        while (Second < Duration)
        {
            if (++Second == Values.ResultTime)
                Result();
            if (Manager.ActiveEvent != this)
                yield break;
            if (Second < Duration)
                yield return Wait.Seconds(1);
        }

        CloseEvent();
    }
}
