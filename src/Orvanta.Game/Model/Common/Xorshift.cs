namespace Orvanta.Game.Model.Common;

/// <summary>The small, fast generator that a round of passengers is drawn from.</summary>
struct Xorshift
{
    uint _state;

    public Xorshift(uint seed)
    {
        _state = seed;
        Next();
    }

    public int Below(int limit) => (int)((ulong)Next() * (ulong)limit >> 32);

    /// <summary>An index that favours the front of a list of <paramref name="border"/> entries. It may lie past the end.</summary>
    public int PseudoRnd(int border)
    {
        var (from, to) = (border, Below(100)) switch
        {
            ( <= 14, <= 20) => (0, 1),
            ( <= 14, >= 26 and <= 45) => (0, 2),
            ( <= 14, >= 46 and <= 60) => (0, 3),
            ( <= 2, _) => (0, border),
            ( <= 14, _) => (3, border),

            ( <= 29, <= 20) => (0, 4),
            ( <= 29, >= 26 and <= 40) => (0, 8),
            ( <= 29, >= 41 and <= 55) => (3, 15),
            ( <= 29, >= 56 and <= 75) => (10, 21),
            ( <= 29, _) => (10, border),

            (_, <= 20) => (0, 6),
            (_, >= 26 and <= 40) => (0, 11),
            (_, >= 41 and <= 55) => (5, 21),
            (_, >= 56 and <= 75) => (10, 30),
            _ => (15, border),
        };
        return from + Below(to - from);
    }

    uint Next()
    {
        var drawn = _state;
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return drawn;
    }
}
