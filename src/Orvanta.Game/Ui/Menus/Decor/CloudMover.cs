namespace Orvanta.Game.Ui.Menus.Decor;

/// <summary>Faint clouds over the menu's map, of which now one and now another drifts aside and back.</summary>
public sealed class CloudMover : Widget
{
    /// <summary>A place is counted from the middle of the screen; a drift is a share of the cloud's width.</summary>
    static readonly (Vector2 Place, float Size, float Drift, float LeastSeconds)[] Clouds =
    [
        (new(-250, 0), 110, -1 / 10f, 3),
        (new(-60, -375), 80, 1 / 10f, 3),
        (new(640, 270), 100, -1 / 10f, 3),
        (new(-20, 410), 140, 1 / 12f, 5),
    ];

    readonly Tween?[] _drifts = new Tween?[Clouds.Length];

    public CloudMover() => AddRange(Clouds.Select(
        cloud => new Icon("cloud", cloud.Size, Theme.NightMuted.Towards(Theme.Accent, 0.3f).Faded(0.2f))
        {
            Anchor = Anchor.Center,
            Offset = cloud.Place,
        }));

    protected override void OnEnable() => Run(Drift());

    IEnumerable<Wait> Drift()
    {
        var chance = Runtime.Decoration;
        while (true)
        {
            var index = chance.Next(Clouds.Length);
            var (place, size, drift, leastSeconds) = Clouds[index];
            if (_drifts[index] is not { IsRunning: true })
            {
                _drifts[index] = ((Widget)Children[index])
                    .MoveTo(place + new Vector2(size * drift, 0), leastSeconds + 2 * chance.NextSingle(), Clock.Game)
                    .With(Ease.InOutSine).BackAndForth();
            }

            yield return Wait.Seconds(0.5f + 1.5f * chance.NextSingle());
        }
    }
}
