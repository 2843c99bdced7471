namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// Where a card sits beside its subject: below it, above it or at one of its sides, slid along that side either way as far
/// as to touch the subject at a corner, or off one of its corners, which leaves a line through the subject clear. Of the places within its room, the one that covers none of its subject wins, then the one that covers the
/// fewest other cities, then the one on the least of a country's own land, then one that the room did not push off its
/// subject; of equals, the one the card has already, and then below before above before the sides.
/// </summary>
static class CardPlace
{
    /// <summary>The distance between a card and what it is beside.</summary>
    public const float Gap = 12;

    /// <summary>The shares of the card's length by which it may slide along a side of its subject, either way.</summary>
    static readonly float[] _slides = [0, 0.125f, -0.125f, 0.25f, -0.25f, 0.375f, -0.375f, 0.5f, -0.5f];

    /// <summary>The box on the canvas that a place is beside: the first places are beside the anchor, the rest beside the whole subject.</summary>
    public static SKRect Box(int index, SKRect anchor, SKRect whole) => index < PerBox ? anchor : whole;

    /// <summary>How many places a card has beside a box: along its four sides, and off its four corners.</summary>
    static readonly int PerBox = 4 * _slides.Length + 4;

    /// <summary>How many places a card has: beside the subject's anchor and, for a route, beside the whole route.</summary>
    public static int Count => 2 * PerBox;

    /// <summary>
    /// The places that the camera is moved for: the middle and both ends of each side, and the corners. The card then
    /// takes the best of all its places where the camera went, and the places between differ from these by a slide
    /// along a side, which the camera's search for a clear view makes as it needs.
    /// </summary>
    public static readonly int[] Framed = FramedPlaces();

    static int[] FramedPlaces()
    {
        var places = new List<int>();
        for (var index = 0; index < Count; index++)
        {
            var along = index % PerBox;
            if (along >= 4 * _slides.Length || Math.Abs(_slides[along % _slides.Length]) is 0 or 0.5f)
                places.Add(index);
        }

        return [.. places];
    }

    /// <summary>How good a place is: lower is better, in the order of the rules.</summary>
    public readonly record struct Score(int Own, int InSight, int Others, float Land, bool Pushed) : IComparable<Score>
    {
        public bool Clean => Own == 0 && InSight == 0 && Others == 0 && !Pushed;

        /// <summary>
        /// The share of land counts in tenths, so that a sliver more does not outweigh the rules after it; but any land
        /// counts for more than none.
        /// </summary>
        public int Tenths => Land == 0 ? 0 : 1 + (int)MathF.Round(Land * 10);

        public int CompareTo(Score other) =>
            Own != other.Own ? Own - other.Own : InSight != other.InSight ? InSight - other.InSight : Others != other.Others ? Others - other.Others
            : Tenths != other.Tenths ? Tenths - other.Tenths : (Pushed ? 1 : 0) - (other.Pushed ? 1 : 0);
    }

    /// <summary>A place of the card: its box on the canvas, which place it is, and how good.</summary>
    public readonly record struct Placed(SKRect Card, int Index, Score Score);

    /// <summary>The box of a card of a size at one of its places beside a box, before its room has its say.</summary>
    public static SKRect Beside(SKRect subject, Vector2 card, int index)
    {
        index %= PerBox;
        if (index >= 4 * _slides.Length)
        {
            var (right, below) = ((index & 1) == 0, (index & 2) == 0);
            return SKRect.Create(right ? subject.Right + Gap : subject.Left - Gap - card.X, below ? subject.Bottom + Gap : subject.Top - Gap - card.Y, card.X, card.Y);
        }

        var (side, slide) = (index / _slides.Length, _slides[index % _slides.Length]);
        var (x, y) = (subject.MidX - card.X / 2, subject.MidY - card.Y / 2);
        (x, y) = side switch
        {
            0 => (x + slide * card.X, subject.Bottom + Gap),
            1 => (x + slide * card.X, subject.Top - Gap - card.Y),
            2 => (subject.Right + Gap, y + slide * card.Y),
            _ => (subject.Left - Gap - card.X, y + slide * card.Y),
        };
        return SKRect.Create(x, y, card.X, card.Y);
    }

    /// <summary>
    /// The box at a whole unit, as the card is drawn, moved as little as will bring it into its room, or to its top left
    /// corner where it is larger.
    /// </summary>
    public static SKRect InRoom(SKRect card, SKRect room)
    {
        var x = Math.Max(MathF.Ceiling(room.Left), Math.Min(MathF.Round(card.Left), MathF.Floor(room.Right - card.Width)));
        var y = Math.Max(MathF.Ceiling(room.Top), Math.Min(MathF.Round(card.Top), MathF.Floor(room.Bottom - card.Height)));
        return SKRect.Create(x, y, card.Width, card.Height);
    }

    /// <summary>Where a card is shown at one of its places, and whether its room pushed it off there.</summary>
    public static (SKRect Shown, bool Pushed) Shown(int index, SKRect beside, SKRect? whole, Vector2 card, SKRect room)
    {
        var wanted = Beside(Box(index, beside, whole ?? beside), card, index);
        var shown = InRoom(wanted, room);
        return (shown, Math.Abs(shown.Left - wanted.Left) + Math.Abs(shown.Top - wanted.Top) > 1);
    }

    /// <summary>How good a box is for the card at a view.</summary>
    public static Score Rate(SKRect card, bool pushed, CardSubject subject, CardView view, List<SKRect> own, CityMarks marks)
    {
        var (owned, inSight, others) = (0, 0, 0);
        foreach (var mark in own)
            owned += card.IntersectsWith(mark) ? 1 : 0;
        foreach (var i in marks.Touching(card))
        {
            var city = marks.City(i);
            if (subject.Owns(city))
                continue;
            if (subject.InSight(city))
                inSight++;
            else
                others++;
        }

        return new(owned, inSight, others, subject.OnLand(card, view), pushed);
    }

    /// <summary>The best place for a card of a size at a view, the one it has winning among equals.</summary>
    public static Placed Best(CardSubject subject, Vector2 card, SKRect room, CardView view, CityMarks marks, int current)
    {
        var (beside, own) = (subject.Beside(view, marks), subject.Marks(view, marks));
        var whole = subject.Around(view, marks, own);

        // A card lies within its room, and covers nothing beyond it.
        Placed? best = null;
        for (var i = 0; i < (whole is null ? PerBox : Count); i++)
        {
            var index = i == 0 && current >= 0 ? current : current >= 0 && i <= current ? i - 1 : i;
            if (index >= PerBox && whole is null)
                continue;
            var (shown, pushed) = Shown(index, beside, whole, card, room);
            var score = Rate(shown, pushed, subject, view, own, marks);
            if (best is not { } found || score.CompareTo(found.Score) < 0)
                best = new Placed(shown, index, score);
            if (best.Value.Score is { Clean: true, Land: 0 })
                break;
        }

        return best!.Value;
    }
}
