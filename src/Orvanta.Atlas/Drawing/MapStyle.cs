namespace Orvanta.Atlas;

/// <summary>The colours of a map.</summary>
/// <param name="Label">The colour of country names; without one the map has none.</param>
public sealed record MapStyle(SKColor Sea, SKColor Land, SKColor Highlight, SKColor Border, SKColor? Label)
{
    public static MapStyle Light { get; } =
        new(Theme.Sea, Theme.ClosedLand, Theme.Money.Towards(Theme.Paper, 0.58f), Theme.Border, Theme.Ink.Faded(0.36f));

    public static MapStyle Menu { get; } = new(Theme.Night, Theme.NightLand, Theme.NightLand.Towards(Theme.Accent, 0.4f),
        Theme.NightLand.Towards(Theme.NightMuted, 0.16f), Label: null);
}
