namespace Orvanta.Game.World.Map;

/// <summary>
/// How many of the planes in view are drawn exactly; the others are copied from sprites. Towards a crowd the share of exact
/// ones falls plane by plane, so that the cost of a frame has no cliff, and it waits for the crowd to thin out well before
/// it rises again, so that planes flying in and out at the edge of the view do not swap one drawing for the other.
/// </summary>
sealed class ExactPlanes
{
    /// <summary>From this many planes in view on, none is drawn exactly: a crowd costs what its sprites cost.</summary>
    const int Crowd = 150;

    /// <summary>How many fewer planes there are in view when the first of them is handed over to sprites.</summary>
    const int HandOver = 50;

    /// <summary>How far the crowd must thin out before exact drawing comes back.</summary>
    const int Slack = 12;

    const int AllExact = Crowd - HandOver;

    int _crowd;

    public int Of(int inView)
    {
        _crowd = Math.Clamp(_crowd, inView, inView + Slack);
        return Math.Min(inView, Math.Max(0, (Crowd - _crowd) * AllExact / HandOver));
    }
}
