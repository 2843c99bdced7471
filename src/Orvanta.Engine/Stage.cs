namespace Orvanta.Engine;

/// <summary>
/// The root of the tree: the open scenes, above them what is kept across scene loads, and above all the popovers.
/// Widgets are laid out on a canvas of at least 1920 by 1080 units that is scaled to the window.
/// </summary>
public sealed class Stage : Widget
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    readonly Widget _scenes = [];
    readonly Widget _kept = [];
    Func<Scene>? _next;

    internal Stage()
    {
        AddRange([_scenes, _kept, Popovers]);
        RefreshLiveness();
    }

    /// <summary>The size of the window or picture. The host keeps it up to date.</summary>
    public SKSizeI PixelSize { get; set; } = new(1920, 1080);

    public float PixelsPerUnit => Math.Max(0.01f, Math.Min(PixelSize.Width / ReferenceSize.X, PixelSize.Height / ReferenceSize.Y));

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => new Vector2(PixelSize.Width, PixelSize.Height) / PixelsPerUnit;

    /// <summary>The scene that was loaded alone; others may lie on top of it.</summary>
    public Scene? Scene
    {
        get
        {
            // Asked several times a frame: a query would leave garbage each time.
            foreach (var scene in _scenes.Children)
                if (scene is Scene loaded) return loaded;
            return null;
        }
    }

    public Signal<Scene> SceneLoaded { get; } = new();

    /// <summary>Any modal window has opened.</summary>
    public Signal ModalOpened { get; } = new();

    /// <summary>The player's option: whether modal windows blur what is behind them.</summary>
    public bool BlurEnabled { get; set; } = true;

    /// <summary>The player's option: whether a <see cref="Vignette"/> shows.</summary>
    public bool VignetteEnabled { get; set; } = true;

    internal Widget Popovers { get; } = [];
    internal int LayoutPass { get; private set; }

    /// <summary>Goes up whenever a modal window opens or closes, which is when the picture behind one can change.</summary>
    internal int ModalChanges { get; set; }

    private protected override bool IsRoot => true;

    /// <summary>Keeps a component across scene loads. A widget is drawn above the scenes.</summary>
    public T Keep<T>(T component) where T : Component => _kept.Add(component);

    /// <summary>At the end of this frame, destroys every open scene and then builds the new one.</summary>
    public void Load(Func<Scene> build) => _next = build;

    public T LoadOnTop<T>(T scene) where T : Scene => _scenes.Add(scene);

    /// <summary>Brings every widget's bounds up to date. It happens by itself before drawing and before pointer input.</summary>
    public void LayOut()
    {
        LayoutPass++;
        Runtime.Guard(this, static self => self.Place(SKRect.Create(self.Size.X, self.Size.Y)));
    }

    internal void FinishFrame()
    {
        if (_next is not { } build)
            return;

        _next = null;
        _scenes.Clear();
        Time.Speed = 1;
        Runtime.Guard(build, make => SceneLoaded.Raise(_scenes.Add(make())));
    }

    internal void Render(SKCanvas canvas)
    {
        LayOut();
        var saved = canvas.Save();
        if (Scene is not { IsOpaque: true })
            canvas.Clear(Theme.Night);
        canvas.Scale(PixelsPerUnit);
        Runtime.Guard(canvas, DrawTree);
        canvas.RestoreToCount(saved);
    }
}
