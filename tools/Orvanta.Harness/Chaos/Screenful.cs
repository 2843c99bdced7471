using Orvanta.Game.Scenes;

namespace Orvanta.Harness.Chaos;

/// <summary>What is on the screen at one moment, and what of it can be used.</summary>
sealed class Screenful
{
    public Screenful(TestHost host)
    {
        Host = host;
        host.Runtime.Stage.LayOut();
        Gather(host.Runtime.Stage);
        Controls = Widgets.FindAll(widget => widget is Pressable or TextField or Slider && widget.IsInteractable && widget.IsReachable);
    }

    public TestHost Host { get; }
    public List<Widget> Widgets { get; } = [];
    public List<Widget> Controls { get; }

    /// <summary>The game, unless a window has stopped it.</summary>
    public RunningGame? Game => Host.Runtime.Time.IsRunning ? Host.Runtime.Stage.Scene as RunningGame : null;

    /// <summary>Tells a control from the others, and stays the same when its screen is built anew.</summary>
    public static string Describe(Widget control)
    {
        var owner = control.Parent;
        while (owner?.Parent is not null && owner.GetType().Assembly == typeof(Widget).Assembly)
            owner = owner.Parent;
        var caption = control.Name ?? control.Descendants().OfType<Label>().FirstOrDefault()?.Text.ToString();
        return $"{owner?.GetType().Name}/{control.GetType().Name} '{string.Concat((caption ?? "").Where(char.IsLetter).Take(24))}'";
    }

    void Gather(Component parent)
    {
        foreach (var child in parent.Children)
        {
            if (!child.IsLive)
                continue;
            if (child is Widget widget)
                Widgets.Add(widget);
            Gather(child);
        }
    }
}
