/*
 * Paints the start country and the listed goal countries on a map and moves the camera to frame
 * them. Update compares the draft's names with those last shown and repaints only when they
 * differ, so a running flight is not restarted each time.
 */
using Orvanta.Atlas;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Pages;

/// <summary>A small map that keeps the draft's start country and its listed goals in view.</summary>
sealed class GoalMap : Box
{
    const float FlightSeconds = 0.6f;
    const float ClosestZoom = 0.12f;

    readonly ChallengeDraft _draft;
    readonly MapView _map;
    List<string> _shown = [];

    public GoalMap(ChallengeDraft draft)
    {
        (_draft, Radius, ClipsChildren) = (draft, Theme.ButtonRadius, true);
        _map = Add(new MapView(MapStyle.Light with { Label = null }) { IgnoresPointer = true });
    }

    protected override void Update()
    {
        // The start country must stay first, even when its name is empty, because the slices below
        // separate it from the goals by position.
        List<string> names = [_draft.Values.startCountry, .. _draft.Goal.ListsCountries ? _draft.Goal.Countries : []];
        if (Bounds.IsEmpty || names.SequenceEqual(_shown))
            return;

        // Clears the old colours first. The start country is painted last, so its colour wins if
        // it is also a goal.
        Paint(_shown, null);
        Paint(names[1..], Theme.Money);
        Paint(names[..1], Theme.Accent);
        // Only the first region of each country counts for the frame.
        Frame([.. Countries(_shown = names).Select(country => country.Regions[0])]);
    }

    IEnumerable<MapCountry> Countries(List<string> names) => names.Select(_map.World.FindCountry).OfType<MapCountry>();

    void Paint(List<string> names, SKColor? color)
    {
        foreach (var country in Countries(names))
            _map.Land.Paint(country, color);
    }

    void Frame(MapRegion[] regions)
    {
        if (regions.Length == 0)
        {
            _map.Camera.FlyTo(Vector2.Zero, FlightSeconds, _map.Camera.FarthestZoom);
            return;
        }

        var min = regions.Select(region => region.Min).Aggregate(Vector2.Min);
        var max = regions.Select(region => region.Max).Aggregate(Vector2.Max);
        // Width is converted to the height it needs at the view's proportions, then 30 percent is
        // added. For an area 100 wide and 20 high in a 400 by 200 view, that is 1.3 times 50, or
        // 65.
        var height = 1.3f * Math.Max(max.Y - min.Y, (max.X - min.X) * Bounds.Height / Bounds.Width);
        _map.Camera.FlyTo((min + max) / 2, FlightSeconds, Math.Max(ClosestZoom, height / MapSpace.Height));
    }
}
