namespace Orvanta.Harness;

/// <summary>What a player sees.</summary>
public static class ScreenQueries
{
    /// <summary>Every live component of a type, in drawing order, freshly laid out.</summary>
    public static List<T> All<T>(this TestHost host) where T : Component
    {
        host.Runtime.MakeCurrent();
        host.Runtime.Stage.LayOut();
        return [.. host.Runtime.Stage.Descendants().OfType<T>().Where(component => component.IsLive)];
    }

    /// <summary>The topmost live component of a type, and of that name if one is given.</summary>
    public static T Find<T>(this TestHost host, string? name = null) where T : Component =>
        host.All<T>().LastOrDefault(component => name is null || (component as Widget)?.Name == name)
        ?? throw new HarnessException($"No {typeof(T).Name} {name} is live. {host.Describe()}");

    public static List<string> Texts(this TestHost host) => [.. host.All<Label>().Select(label => label.Text.ToString())];

    /// <summary>Whether any live label contains these words.</summary>
    public static bool Sees(this TestHost host, Phrase words) => host.Texts().Any(text => text.Contains(words.ToString(), StringComparison.Ordinal));

    /// <summary>The topmost control within reach that shows this text or has this name. It waits a moment for one to appear.</summary>
    public static Widget Control(this TestHost host, Phrase textOrName)
    {
        for (var deadline = host.Runtime.Time.RealNow + 3; host.Runtime.Time.RealNow < deadline; host.Step())
        {
            var matches = host.All<Widget>().Select(widget => Match(widget, textOrName.ToString())).OfType<Widget>();
            if (matches.LastOrDefault(BringIntoReach) is { } control)
                return control;
        }

        throw new HarnessException($"No control \"{textOrName}\" is within reach. {host.Describe()}");
    }

    /// <summary>Draws the current frame.</summary>
    public static SKImage Render(this TestHost host)
    {
        var size = host.Runtime.Stage.PixelSize;
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        host.Runtime.Draw(surface.Canvas);
        return surface.Snapshot();
    }

    public static void SavePicture(this TestHost host, string path)
    {
        using var image = host.Render();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        SafeFile.Replace(path, png.AsSpan());
    }

    internal static bool BringIntoReach(Widget widget)
    {
        widget.Runtime.Stage.LayOut();
        if (!widget.IsReachable && widget.Ancestor<Scroller>() is { IsReachable: true } scroller)
        {
            scroller.Reveal(widget);
            widget.Runtime.Stage.LayOut();
        }

        return widget.IsReachable;
    }

    static Widget? Match(Widget widget, string textOrName) =>
        widget.Name == textOrName ? widget
        : widget is Label label && label.Text.ToString() == textOrName ? label.Ancestor<Pressable>()
        : null;

    static string Describe(this TestHost host) => $"The screen shows: {string.Join(" | ", host.Texts())}";
}
