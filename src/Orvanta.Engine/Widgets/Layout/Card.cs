namespace Orvanta.Engine.Widgets;

/// <summary>A column on a sheet of paper: the body of every panel and window.</summary>
public class Card : Column
{
    public Card(params Component[] children) : base(children)
    {
        Fill = Theme.Paper;
        Radius = Theme.CardRadius;
        Padding = Theme.CardPadding;
        HasShadow = true;
    }
}
