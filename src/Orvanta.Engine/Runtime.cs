namespace Orvanta.Engine;

/// <summary>
/// One running program: its clock, scenes, files, language and random sources. Nothing in the engine is
/// process-wide, so any number of runtimes can live side by side.
/// </summary>
public sealed class Runtime : IDisposable
{
    static readonly AsyncLocal<Runtime?> _current = new();

    readonly Dictionary<Type, Component> _singletons = [];
    readonly List<Component> _awaitingStart = [];
    long _componentsCreated;

    public Runtime(RuntimeOptions options, IHost host)
    {
        MakeCurrent();
        Options = options;
        Host = host;
        Data = new DataFolder(options.DataFolder);
        Log = new Log(Data.PathOf("orvanta.log"));
        Mixer = new Audio.Mixer(Log);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Decoration = options.Seed is { } same ? new Random(~same) : new Random();
        Translator = new Translator(Content, Log);
        Scheduler = new Scheduler(Time);
        Stage = new Stage();
        Input = new InputRouter(Stage);
    }

    /// <summary>The runtime that new components join.</summary>
    public static Runtime Current => _current.Value ?? throw new InvalidOperationException("No runtime is running here.");

    public RuntimeOptions Options { get; }
    public IHost Host { get; }
    public ContentFolder Content => Options.Content;
    public DataFolder Data { get; }
    public Log Log { get; }
    public Audio.Mixer Mixer { get; }
    public Time Time { get; } = new();
    public Stillness Stillness { get; } = new();
    public Translator Translator { get; }
    public Stage Stage { get; }
    public InputRouter Input { get; }
    public Fonts Fonts => field ??= Content.Shared(content => new Fonts(content));
    public IconSet Icons => field ??= Content.Shared(content => new IconSet(content));
    public bool IsHandheld => Options.Device == Device.Handheld;

    /// <summary>Chance in the rules: the same seed and the same input give the same game.</summary>
    public Random Random { get; }

    /// <summary>Chance in looks and sounds, kept apart so that it cannot change a game.</summary>
    public Random Decoration { get; }

    /// <summary>How many subscriptions, routines and tweens are alive; a leak shows as growth here.</summary>
    public int LiveCallbacks => Subscriptions + Scheduler.Count;

    internal Scheduler Scheduler { get; }
    internal int Subscriptions { get; set; }

    public void MakeCurrent()
    {
        if (_current.Value != this)
            _current.Value = this;
    }

    /// <summary>Runs one frame, drawing nothing.</summary>
    public void Step(float elapsedSeconds)
    {
        MakeCurrent();
        Time.Advance(elapsedSeconds);
        Input.Dispatch();
        StartComponents();
        while (Time.TakeFixedStep())
            Scheduler.Resume(FramePhase.FixedStep);
        Stage.UpdateTree();
        Scheduler.Resume(FramePhase.Main);
        Scheduler.AdvanceTweens();
        Scheduler.Resume(FramePhase.End);
        Stage.FinishFrame();
        Stillness.Watch(this);
    }

    /// <summary>Draws the stage onto a canvas of <see cref="Stage.PixelSize"/>. Drawing never changes the game.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        Stage.Render(canvas);
    }

    public void Dispose()
    {
        MakeCurrent();
        Stage.Destroy();
    }

    /// <summary>Calls into game code. A failure is logged, and the frame goes on.</summary>
    internal void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
    }

    internal long NextSerial() => _componentsCreated++;

    internal void AwaitStart(Component component) => _awaitingStart.Add(component);

    internal Component? Singleton(Type type) => _singletons.GetValueOrDefault(type) is { IsDestroyed: false } live ? live : null;

    internal void SetSingleton(Type type, Component instance) => _singletons[type] = instance;

    void StartComponents()
    {
        while (_awaitingStart.Count > 0)
        {
            Component[] due = [.. _awaitingStart.OrderBy(component => component.Serial)];
            _awaitingStart.Clear();
            foreach (var component in due)
                component.StartIfDue();
        }
    }
}
