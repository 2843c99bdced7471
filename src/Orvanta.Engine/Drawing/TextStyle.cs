namespace Orvanta.Engine.Drawing;

public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}

/// <summary>How text looks. Vary one of the theme's: <c>Theme.Body with { Color = Theme.Good }</c>.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, SKColor Color)
{
    /// <summary>From one baseline to the next, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.35f;

    /// <summary>Extra room after each letter, in font sizes.</summary>
    public float LetterSpacing { get; init; }
}
