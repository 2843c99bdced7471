namespace Orvanta.Harness;

/// <summary>What a player does, sent as the same events that a window would send. Positions are canvas units.</summary>
public static class PlayerActions
{
    const float SlidingUnitsPerFrame = 8;

    public static void MovePointer(this TestHost host, Vector2 to, int finger = 0) => host.Send(new PointerMoved(host.ToPixels(to), finger));

    public static void PressAt(this TestHost host, Vector2 point, int finger = 0) => host.Send(new PointerPressed(host.ToPixels(point), finger));

    public static void ReleaseAt(this TestHost host, Vector2 point, int finger = 0) =>
        host.Send(new PointerReleased(host.ToPixels(point), finger));

    public static void ClickAt(this TestHost host, Vector2 point)
    {
        host.MovePointer(point);
        host.PressAt(point);
        host.ReleaseAt(point);
    }

    /// <summary>Clicks the topmost control that shows this text or has this name, waiting a moment for it to come into reach.</summary>
    public static void Click(this TestHost host, Phrase textOrName) => host.Click(host.Control(textOrName));

    /// <summary>Clicks a widget, scrolling to it if need be. It fails if something covers the widget.</summary>
    public static void Click(this TestHost host, Widget widget)
    {
        host.PlayUntil(() => ScreenQueries.BringIntoReach(widget), atMostSeconds: 3, $"{widget.Name ?? widget.GetType().Name} can be clicked");

        // A control that is still sliding in would be gone from under the pointer.
        Vector2 point;
        var deadline = host.Runtime.Time.RealNow + 1;
        do
        {
            host.MovePointer(point = widget.ShownCenter);
            host.Runtime.Stage.LayOut();
        } while (Vector2.Distance(point, widget.ShownCenter) > SlidingUnitsPerFrame && host.Runtime.Time.RealNow < deadline);

        host.PressAt(point);
        host.ReleaseAt(point);
    }

    public static void Drag(this TestHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        host.MovePointer(from);
        host.PressAt(from);
        for (var step = 1; step <= steps; step++)
            host.MovePointer(Vector2.Lerp(from, to, (float)step / steps));
        host.ReleaseAt(to);
    }

    public static void Wheel(this TestHost host, Vector2 at, float notches) => host.Send(new WheelTurned(host.ToPixels(at), notches));

    public static void Strike(this TestHost host, Key key, Modifiers modifiers = Modifiers.None)
    {
        host.Send(new KeyPressed(key, modifiers));
        host.Send(new KeyReleased(key));
    }

    public static void Type(this TestHost host, string text) => host.Send(new TextTyped(text));

    /// <summary>Clicks into a field and types over what it holds.</summary>
    public static void TypeInto(this TestHost host, TextField field, string text)
    {
        host.Click(field);
        host.Strike(Key.A, Modifiers.Control);
        host.Strike(Key.Backspace);
        host.Type(text);
    }

    /// <summary>Opens a drop-down and clicks an entry, scrolling the list down to it.</summary>
    public static void Choose(this TestHost host, DropDown dropDown, Phrase entry)
    {
        host.Click(dropDown);
        var list = host.Find<Popover>().Descendants().OfType<Scroller>().First();
        for (list.ScrollTo(0); ;)
        {
            var before = list.Position;
            host.Runtime.Stage.LayOut();
            if (list.Descendants().OfType<Label>().FirstOrDefault(label => $"{label.Text}" == $"{entry}") is { } found)
            {
                host.Click((Widget)found.Parent!);
                return;
            }

            if (list.Position < before)
                throw new HarnessException($"The list has no entry \"{entry}\".");
            list.ScrollTo(before + list.Bounds.Height / 2);
        }
    }

    /// <summary>Delivers one event and runs the frame that handles it.</summary>
    public static void Send(this TestHost host, InputEvent input)
    {
        host.Runtime.Input.Post(input);
        host.Step();
    }

    static Vector2 ToPixels(this TestHost host, Vector2 point) => point * host.Runtime.Stage.PixelsPerUnit;
}
