namespace Orvanta.Engine.Widgets;

/// <summary>What stands between things in a row or column.</summary>
public static class Spacer
{
    /// <summary>Takes up the spare room, pushing its neighbours apart.</summary>
    public static Widget Fill => new() { Grow = 1 };

    /// <summary>A thin line across a column.</summary>
    public static Widget Rule => new Box { Height = 2, Fill = Theme.Rule };

    public static Widget Of(float length) => new() { Width = length, Height = length };
}
