/*
 * Supplies the fixed values that drawing code reads: lengths as constants, colours and text styles
 * as objects built once, when the class is initialised. Static fields are set from top to bottom,
 * and later ones copy earlier ones, so the order matters: a colour moved below its users would
 * reach them as transparent black. TextBlock, for one, takes its colour and line height from a
 * style and paints accented glyphs in Accent.
 */
namespace Orvanta.Engine.Drawing;

/// <summary>Every colour, size and text style of the interface, named once. Sizes are canvas units.</summary>
public static class Theme
{
    /// <summary>
    /// Constants are compiled into the assemblies that use them, so those need rebuilding after a
    /// change here.
    /// </summary>
    public const float CardRadius = 22;
    public const float ButtonRadius = 16;
    public const float FieldRadius = 14;
    public const float CardPadding = 28;
    public const float ButtonHeight = 68;
    public const float FieldHeight = 56;
    public const float Gap = 16;
    public const float ScreenMargin = 28;
    public const float DisabledOpacity = 0.3f;

    /// <summary>How long a control takes to answer the pointer, in seconds.</summary>
    public const float Quick = 0.12f;

    public static readonly SKColor Paper = SKColors.White;
    /// <summary>
    /// The hex digits run alpha, red, green, blue; without the leading FF the colour would be fully
    /// transparent.
    /// </summary>
    public static readonly SKColor Ink = new(0xFF1D2B3F);
    public static readonly SKColor Muted = new(0xFF6B7A8E);
    public static readonly SKColor Rule = new(0xFFE3E8EF);
    public static readonly SKColor SoftFill = new(0xFFF1F4F8);
    public static readonly SKColor Accent = new(0xFF1F6FEB);
    public static readonly SKColor AccentSoft = new(0xFFDCEAFF);
    public static readonly SKColor Money = new(0xFFF5B52E);
    public static readonly SKColor MoneyInk = new(0xFF7A5200);
    public static readonly SKColor Good = new(0xFF1FA37A);
    public static readonly SKColor Caution = new(0xFFEE9B20);
    public static readonly SKColor Danger = new(0xFFDE3F4B);

    public static readonly SKColor Sea = new(0xFFBFDCE8);
    public static readonly SKColor ClosedLand = new(0xFFE4E1DA);
    public static readonly SKColor OpenedLand = new(0xFFFFFDF6);
    public static readonly SKColor Border = new(0xFFB9B4A8);

    // The menus are the same world by night.
    public static readonly SKColor Night = new(0xFF16243A);
    public static readonly SKColor NightLand = new(0xFF223654);
    public static readonly SKColor NightPanel = new(0xFF101C2E);
    public static readonly SKColor NightText = new(0xFFCBD7EA);
    public static readonly SKColor NightMuted = new(0xFF8FA5C8);

    /// <summary>
    /// Alpha runs to 255, so 46 is about 18% opaque.
    /// </summary>
    public static readonly SKColor Shadow = Ink.WithAlpha(46);
    public static readonly SKColor Dim = Ink.WithAlpha(90);

    public static readonly TextStyle Display = new(56, FontWeight.ExtraBold, Ink);
    public static readonly TextStyle Heading = new(44, FontWeight.ExtraBold, Ink);
    public static readonly TextStyle Title = new(34, FontWeight.ExtraBold, Ink);
    /// <summary>
    /// Lines stand 30 × 1.5 = 45 units apart, where the default 1.35 would give 40.5.
    /// </summary>
    public static readonly TextStyle Lead = new(30, FontWeight.SemiBold, Ink) { LineHeight = 1.5f };
    public static readonly TextStyle Action = new(26, FontWeight.ExtraBold, Ink);
    public static readonly TextStyle Body = new(24, FontWeight.SemiBold, Ink);
    /// <summary>
    /// Copies Body's size, colour and spacing, so a change to Body carries over; Body must be set
    /// first, since copying null throws.
    /// </summary>
    public static readonly TextStyle Strong = Body with { Weight = FontWeight.ExtraBold };
    public static readonly TextStyle Caption = Body with { Color = Muted };
    public static readonly TextStyle Small = new(20, FontWeight.SemiBold, Muted);
}
