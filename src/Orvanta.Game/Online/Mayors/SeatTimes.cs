/*
 * Turns the time since a purchase into texts for two countdowns. Each subtracts that time from a
 * shown length slightly below the real one, and InWords gives the expired text for a negative rest
 * or a Humanizer phrase in the reader's language.
 */
using System.Globalization;
using Humanizer;

namespace Orvanta.Game.Online.Mayors;

/// <summary>How long a mayor's term and its protection still last, in words.</summary>
public readonly record struct SeatTimes(TimeSpan SincePurchase)
{
    static readonly TimeSpan Protection = TimeSpan.FromHours(1);
    static readonly TimeSpan Term = TimeSpan.FromDays(30);

    /// <summary>The last minute would read "0 minutes", so the text ends 59 seconds early.</summary>
    static readonly TimeSpan ShownProtection = TimeSpan.FromSeconds(3541);

    static readonly TimeSpan ShownTerm = Term - TimeSpan.FromSeconds(1);

    /// <summary>
    /// With minutes as the largest unit too, the hour reads as 60 minutes.
    /// </summary>
    public static Phrase WholeProtection => InWords(Protection, 1, TimeUnit.Minute, TimeUnit.Minute);
    public static Phrase WholeTerm => InWords(Term, 1, TimeUnit.Day, TimeUnit.Day);

    /// <summary>
    /// Compares with the real length, inclusive: at 3590 seconds the seat is still protected,
    /// though ProtectionLeft already has −49 seconds and reads as expired.
    /// </summary>
    public bool IsProtected => SincePurchase <= Protection;
    public Phrase ProtectionLeft => InWords(ShownProtection - SincePurchase, 1, TimeUnit.Minute, TimeUnit.Minute);
    public Phrase TermLeft => InWords(ShownTerm - SincePurchase, 2, TimeUnit.Day, TimeUnit.Hour);

    static Phrase InWords(TimeSpan left, int precision, TimeUnit largest, TimeUnit smallest) => left < TimeSpan.Zero
        ? Tr("Mayor:Expired")
        : PerLanguage(language => left.Humanize(precision, CheckCultureInfo(language), largest, smallest, collectionSeparator: " "));

    static CultureInfo CheckCultureInfo(Language language) =>
        (language == Language.SpanishLAT ? Language.SpanishEU : language).Culture();
}
