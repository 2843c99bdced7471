using Orvanta.Game.Model;
using Orvanta.Game.World.Map;

namespace Orvanta.Game.Scenarios.Tutorial.Hints;

/// <summary>The quieter marks that lie under the pointers: a preview of the next route, a ring on a city, a frame on a control.</summary>
public sealed class TutorialsHelper(WorldView map) : Widget
{
    /// <summary>The line grows to the second city in the first third of each round and stays for the rest.</summary>
    public void StartWayLine(City from, City to)
    {
        var curve = new RouteCurve(from.WorldPosition, to.WorldPosition);
        Add(new Mark(period: 3, (canvas, round) =>
        {
            var grown = Ease.OutSine.At(Math.Min(1, 3 * round));
            var color = Theme.Accent.Faded(0.4f * Math.Min(1, 8 * (1 - round)));
            DragHint.DrawTrail(canvas, share => map.ToCanvas(curve.PointAt(share)), grown, Paints.Stroke(color, 6));
        }));
    }

    public void RingCity(City city) => Add(new Mark(period: 2, (canvas, round) =>
        canvas.FillCircle(map.ToCanvas(city.WorldPosition), 46, Theme.Accent.Faded(0.22f * Swell(round)))));

    public void FrameControl(Widget control, float radius) => Add(new Mark(period: 2, (canvas, round) =>
    {
        const float Clearance = 8;
        if (control.IsLive)
        {
            canvas.DrawRounded(SKRect.Inflate(control.ShownBounds, Clearance, Clearance), radius + Clearance,
                Paints.Stroke(Theme.Money.Faded(Swell(round)), 5));
        }
    }));

    public void Stop() => Clear();

    static float Swell(float round) => MathF.Sin(round * MathF.PI);

    /// <param name="draw">Is given the share of the round that has passed.</param>
    sealed class Mark(float period, Action<SKCanvas, float> draw) : Hint(delay: 1, period)
    {
        readonly float _period = period;

        public override IEnumerable<Vector2> Spots => [];

        public override IEnumerable<SKRect> Covers => [];

        protected override void DrawRound(SKCanvas canvas) => draw(canvas, Moment / _period);
    }
}
