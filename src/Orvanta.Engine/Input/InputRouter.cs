namespace Orvanta.Engine.Input;

/// <summary>
/// Takes the host's events and hands them, at the start of a frame, to the widgets they are meant for. A press goes to
/// the topmost widget under it, or the first of its ancestors that wants it, which then holds it until it lifts.
/// </summary>
public sealed class InputRouter
{
    readonly Stage _stage;
    readonly Queue<InputEvent> _events = new();
    readonly Dictionary<int, Press> _presses = [];
    readonly HashSet<Key> _keys = [];
    bool _hadEvents;

    internal InputRouter(Stage stage) => _stage = stage;

    /// <summary>Where the mouse or the latest finger is, in canvas units; null when there is none in the window.</summary>
    public Vector2? PointerPosition { get; private set; }

    /// <summary>The topmost widget under the pointer.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The widget that gets keys and typed text first.</summary>
    public Widget? Focused { get; private set; }

    public bool IsPressed => _presses.Count > 0;

    /// <summary>Every event, whoever it is for, before it is routed.</summary>
    public Signal<InputEvent> Received { get; } = new();

    /// <summary>The pointer came over a control that can be used.</summary>
    public Signal ControlHovered { get; } = new();

    public Signal ControlClicked { get; } = new();

    /// <summary>The last finger or button that was down has lifted, or been taken away.</summary>
    public Signal LetGo { get; } = new();

    /// <summary>Something is held down, or this frame brought an event.</summary>
    internal bool IsBusy => IsPressed || _hadEvents;

    public void Post(InputEvent input) => _events.Enqueue(input);

    /// <summary>Whether a key is down, other than for typing.</summary>
    public bool IsHeld(Key key) => Focused is null && _keys.Contains(key);

    public void Focus(Widget? widget)
    {
        var previous = Focused;
        if (previous == widget)
            return;

        Focused = widget;
        previous?.OnFocusChanged(focused: false);
        widget?.OnFocusChanged(focused: true);
    }

    /// <summary>Takes every press from its holder, without a click.</summary>
    public void CancelPresses()
    {
        foreach (var press in _presses.Values.ToArray())
            Cancel(press);
    }

    internal void Dispatch()
    {
        if (Focused is { IsLive: false })
            _stage.Runtime.Guard(this, static self => self.Focus(null));
        _hadEvents = _events.Count > 0;
        while (_events.TryDequeue(out var input))
            _stage.Runtime.Guard(input, Route);
        _stage.Runtime.Guard(this, static self => self.RefreshHover());
    }

    static IEnumerable<Widget> Upwards(Widget? widget)
    {
        for (; widget is not null; widget = widget.Parent as Widget)
            yield return widget;
    }

    static void Cancel(Press press)
    {
        var holder = press.Holder;
        press.Holder = null;
        if (holder is { IsDestroyed: false })
            holder.OnPressCancelled(press);
    }

    void Route(InputEvent input)
    {
        Received.Raise(input);
        switch (input)
        {
            case PointerMoved moved:
                Move(moved.Pointer, Track(moved.Pixel));
                break;
            case PointerPressed pressed when !_presses.ContainsKey(pressed.Pointer):
                Begin(new Press(pressed.Pointer, pressed.Button, Track(pressed.Pixel)));
                break;
            case PointerReleased released when _presses.TryGetValue(released.Pointer, out var press) && press.Button == released.Button:
                End(press, Track(released.Pixel));
                break;
            case PointerLeft:
                PointerPosition = null;
                break;
            case WheelTurned wheel:
                var position = Track(wheel.Pixel);
                _ = Under(position).Any(widget => widget.OnWheel(position, wheel.Notches));
                break;
            case KeyPressed key:
                _keys.Add(key.Key);
                Strike(key);
                break;
            case KeyReleased key:
                _keys.Remove(key.Key);
                break;
            case TextTyped or TextComposing:
                Focused?.OnText(input);
                break;
            case FocusLost:
                CancelPresses();
                _keys.Clear();
                if (IsPressed)
                {
                    _presses.Clear();
                    LetGo.Raise();
                }

                break;
        }
    }

    Vector2 Track(Vector2 pixel) => (PointerPosition = pixel / _stage.PixelsPerUnit).Value;

    IEnumerable<Widget> Under(Vector2 position)
    {
        _stage.LayOut();
        return Upwards(_stage.HitTest(position));
    }

    void Begin(Press press)
    {
        // Leaving a field may rearrange the screen, but the player aimed at what was there before.
        Widget[] candidates = [.. Under(press.Position)];
        if (Focused is { } focused && !candidates.Contains(focused) && !candidates.Any(widget => widget.KeepsFocus))
            Focus(null);

        _presses[press.Pointer] = press;
        RefreshHover();
        press.Holder = candidates.FirstOrDefault(widget => widget.IsLive && widget.OnPress(press));
    }

    void Move(int pointer, Vector2 position)
    {
        if (!_presses.TryGetValue(pointer, out var press) || press.Position == position)
            return;

        press.MoveTo(position);
        if (press.HolderWasHidden)
            Cancel(press);

        // A drag that starts on a button in a list scrolls the list.
        if (press is { IsDrag: true, Holder: Pressable button } && button.Ancestor<Scroller>() is { CanScroll: true } scroller)
        {
            Cancel(press);
            press.Holder = scroller;
        }

        press.Holder?.OnDrag(press);
    }

    void End(Press press, Vector2 position)
    {
        Move(press.Pointer, position);
        _presses.Remove(press.Pointer);
        if (press is { Holder: { } holder, HolderWasHidden: false })
            holder.OnRelease(press);
        else
            Cancel(press);

        if (_stage.Runtime.IsHandheld && !IsPressed)
            PointerPosition = null;
        if (!IsPressed)
            LetGo.Raise();
    }

    /// <summary>A key that the focused widget leaves alone presses the topmost button in sight that has it as its shortcut.</summary>
    void Strike(KeyPressed key)
    {
        if (Focused?.OnKey(key) == true || key.IsRepeat)
            return;

        _stage.LayOut();
        _stage.Descendants().OfType<Pressable>()
            .LastOrDefault(button => button.Shortcut == key.Key && button.IsInteractable && button.IsReachable)?.Click();
    }

    void RefreshHover()
    {
        var previous = Hovered;
        Hovered = PointerPosition is { } position ? _stage.HitTest(position) : null;
        if (Hovered == previous)
            return;

        foreach (var widget in Upwards(previous).Except(Upwards(Hovered)).ToArray())
            widget.SetHovered(false);
        foreach (var widget in Upwards(Hovered).ToArray())
            widget.SetHovered(true);
    }
}
