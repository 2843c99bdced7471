using Orvanta.Game.Model;

namespace Orvanta.Game.Ui.Panels;

/// <summary>Small pieces that several panels are made of.</summary>
static class PanelParts
{
    /// <summary>An icon in a disc, where other panels have their level.</summary>
    public static Emblem Emblem(string icon) => new(icon, 56);

    /// <summary>A caption at the left and its figure at the right.</summary>
    public static Row Fact(Phrase caption, Phrase figure) =>
        new(new Label(caption, Theme.Caption), Spacer.Fill, new Label(figure, Theme.Strong)) { Gap = 6 };

    /// <summary>Two names joined by a separator. A line breaks only between them, never within a name.</summary>
    public static Phrase Joined(City from, Phrase separator, City to) => Whole(from.DisplayName) + separator + Whole(to.DisplayName);

    public static Phrase RouteName(City from, City to) => Joined(from, " - ", to);

    /// <summary>A title that takes two lines if its two names need them.</summary>
    public static void MakeRoomForTwoNames(this Label title) =>
        (title.Style, title.Wraps, title.MaxHeight) = (Theme.Title with { Size = 28, LineHeight = 1.15f }, true, 70);

    /// <summary>How a level badge answers an upgrade.</summary>
    public static void Pulse(this Badge badge, float seconds) =>
        badge.TweenValue(1, 1.2f, seconds, Clock.Real, scale => badge.Scale = scale, nameof(Widget.Scale)).With(Ease.Flash).BackAndForth(4);
}
