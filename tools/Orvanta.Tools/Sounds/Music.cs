/*
 * Holds the pieces as text that Piece turns into sound. A chord is a bass note and four upper
 * notes, and the digits 1 to 4 of a figure pick among those four. A strain needs eight bars of
 * chords and of tune, since the next strain starts eight bars on. The name of a piece also names
 * its file.
 */
using static Orvanta.Tools.Sounds.Instrument;

namespace Orvanta.Tools.Sounds;

/// <summary>The scores of the game's music.</summary>
static class Music
{
    /// <summary>
    /// A note is a natural letter and one octave digit, so E4 is 4 + 12 × 5 = 64, and C reads as
    /// bass 48, then 55, 60, 64 and 67.
    /// </summary>
    const string C = "C3 G3 C4 E4 G4", C9 = "C3 G3 D4 E4 G4", COverE = "E2 G3 C4 E4 G4";
    const string Dm = "D3 A3 C4 D4 F4", Em = "E2 G3 B3 D4 E4", F = "F2 A3 C4 F4 A4", F7 = "F2 A3 C4 E4 A4";
    const string G = "G2 G3 B3 D4 G4", GSus = "G2 G3 C4 D4 G4", GOverB = "B2 G3 B3 D4 G4", Am = "A2 A3 C4 E4 G4";

    /// <summary>
    /// A bar lasts half as many beats as its figure has characters, and the beats of a tune's bar
    /// add up to that. In night-crossing six characters make three beats, or 3 seconds at tempo 60,
    /// so 34 bars and 6 seconds of tail make 108 seconds.
    /// </summary>
    public static Piece[] Pieces { get; } =
    [
        new("first-light", Tempo: 76, Figure: "1234.32.", Lead: Keys, Backing: Harp,
            new($"{C9}|{GOverB}|{Am}|{F7}|{COverE}|{F}|{Dm}|{GSus}",
                "E5:1.5 G5:.5 E5 C5 | D5:3 G4 | C5:1.5 E5:.5 C5 B4 | A4:3 - | G4 C5 E5 G5 |"
                + "A5:1.5 G5:.5 F5 C5 | F5:1.5 E5:.5 D5 C5 | D5:3"),
            new($"{F7}|{G}|{Em}|{Am}|{Dm}|{COverE}|{F}|{G}",
                "A5:2 G5 E5 | D5:2 - G5 | G5:2 E5 D5 | C5:3 E5 | F5:2 A5 F5 | E5:2 G5 E5 | C5 A4 C5 F5 | D5:3")),
        new("above-the-clouds", Tempo: 66, Figure: "1.2.43.2", Lead: Flute, Backing: Keys,
            new($"{Am}|{F7}|{C}|{G}|{Am}|{Dm}|{F7}|{Em}",
                "- A4 C5 E5 | E5:3 C5 | G5:2 E5:1.5 C5:.5 | D5:3 - | - C5 E5 A5 | A5:2 F5 D5 | E5:2 C5 A4 | B4:3"),
            new($"{F}|{COverE}|{Dm}|{C9}|{F7}|{Am}|{GSus}|{G}",
                "C5 F5 A5:2 | G5:3 E5 | F5:1.5 E5:.5 D5 F5 | E5:3 - | A4 C5 E5:2 | E5 G5 A5:2 | G5:2 D5 C5 | B4:3")),
        new("night-crossing", Tempo: 60, Figure: "1.342.", Lead: Keys, Backing: Keys,
            new($"{F7}|{C9}|{Dm}|{Am}|{F7}|{COverE}|{GSus}|{G}",
                "C5:2 E5 | G5:3 | F5 E5:.5 D5:.5 A4 | C5:3 | A4 C5 E5 | G5:2 E5 | D5:2 C5 | D5:2"),
            new($"{Am}|{Em}|{F}|{C}|{Dm}|{Am}|{F7}|{GSus}",
                "A5:2 E5 | G5:2 B4 | C5 F5 A5 | G5:3 | A5 F5 D5 | E5:2 C5 | A4 C5 E5 | D5:2")),
        new("tailwind", Tempo: 88, Figure: "13.24.32", Lead: Bell, Backing: Harp,
            new($"{C}|{Em}|{F7}|{C9}|{Am}|{Em}|{F}|{G}",
                "G4:.5 C5 E5:1.5 G5 | G5:1.5 E5:.5 B4:2 | A4:.5 C5 E5:1.5 A5 | G5:3 - | A5:1.5 G5:.5 E5 C5 |"
                + "D5:1.5 E5:.5 B4:2 | A4 C5 F5:1.5 E5:.5 | D5:3"),
            new($"{Dm}|{G}|{COverE}|{F7}|{Dm}|{Am}|{F7}|{GSus}",
                "- D5:.5 F5 A5:1.5 | G5:1.5 D5:2.5 | - C5:.5 E5 G5:1.5 | A5:1.5 E5:2.5 | F5 D5 A4 D5 |"
                + "E5:1.5 C5:2.5 | A4 C5 E5 A5 | G5:3")),
    ];
}
