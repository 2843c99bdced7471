/*
 * Keeps the running bursts as pairs of target and start time, oldest first. Pop adds one and
 * schedules its removal; Draw works out each burst's look from its age alone and reads the
 * target's anchor afresh every frame.
 */
using Orvanta.Atlas;

namespace Orvanta.Game.World.Map;

/// <summary>The bursts that celebrate an upgrade. Each travels with its city or plane for one game second.</summary>
sealed class EffectsLevelUpPool : MapLayer
{
    const int PoolSize = 8;
    const int Sparks = 10;

    readonly List<(MapTarget Target, double Began)> _playing = [];

    /// <summary>Starts a burst, unless all are in use.</summary>
    public void Pop(MapTarget target)
    {
        if (_playing.Count == PoolSize)
            return;

        _playing.Add((target, Time.Now));
        // Removing the first entry is right only because every burst lasts equally long, so the
        // oldest ends first; bursts of differing lengths would remove the wrong one.
        After(Wait.Seconds(1), () => _playing.RemoveAt(0));
    }

    protected override void Draw(SKCanvas canvas, in MapFrame frame)
    {
        foreach (var (target, began) in _playing)
        {
            // Capped at 1, so a burst drawn just before its removal does not run past its end.
            var age = (float)Math.Min(1, Time.Now - began);
            var (center, spread, opacity) = (frame.ToPixels(target.Anchor), Ease.OutCubic.At(age), 1 - Ease.InQuad.At(age));
            var radius = target.Radius(new MarkerSizes(frame)) + 34 * spread * frame.Unit;
            var gold = Theme.Money.Faded(opacity);
            canvas.DrawCircle(center.X, center.Y, radius, Paints.Stroke(gold, (7 - 6 * spread) * frame.Unit));
            for (var i = 0; i < Sparks; i++)
            {
                // Adding the age turns the ring by one spark's gap, 36 degrees, over the burst.
                var (sin, cos) = MathF.SinCos((i + age) * MathF.Tau / Sparks);
                var distance = radius + (i % 2 == 0 ? 26 : 14) * spread * frame.Unit;
                canvas.DrawIcon("star-four-points", center + new Vector2(cos, sin) * distance, (22 - 10 * age) * frame.Unit, gold);
            }

            var arrow = center - new Vector2(0, radius + 30 * spread * frame.Unit);
            canvas.FillCircle(arrow, 19 * frame.Unit, Theme.Accent.Faded(opacity));
            canvas.DrawIcon("chevron-double-up", arrow, 30 * frame.Unit, Theme.Paper.Faded(opacity));
        }
    }
}
