/*
 * Builds the short sounds from notes on a track, each finished in one of two ways. Dry ones are
 * brought to a level of their own and stop quickly; the others get a hall and share one level.
 * Notes are semitone numbers, 60 being middle C, and whatever would sound past the length given to
 * a track is cut off.
 */
using static Orvanta.Tools.Sounds.Instrument;

namespace Orvanta.Tools.Sounds;

/// <summary>The game's effects. They keep to the notes of C major, as the music does, so that the two never clash.</summary>
static class Effects
{
    // What is heard all the time stays behind what marks a moment.
    const double Faint = -32, Quiet = -24, Clear = -19;

    /// <summary>
    /// The list is complete before it is returned, so each call synthesizes every effect. In
    /// scoreCounter the eighth tap starts at 0.005 + 7 × 0.07 = 0.495 and, with 0.03 of ring and
    /// 0.02 of release, ends at 0.545, inside its 0.56.
    /// </summary>
    public static IEnumerable<(string Name, Track Track)> All() =>
    [
        ("hover", Dry(Faint, new Track(0.1).Note(Tap, 84, at: 0.005, seconds: 0.05))),
        ("clickButton", Dry(Quiet, new Track(0.16).Run(Tap, [72, 79], apart: 0.028, ring: 0.08, at: 0.005))),
        ("clickObject", Dry(Quiet, new Track(0.25).Note(Mallet, 76, at: 0.005, seconds: 0.1))),
        ("countDown", Dry(Quiet, new Track(0.25).Note(Mallet, 81, at: 0.005, seconds: 0.08).Note(Tap, 69, at: 0.005, seconds: 0.05))),
        ("scoreCounter", Dry(Quiet - 3, new Track(0.56).Run(Tap, [84, 88, 86, 91, 84, 88, 86, 91], apart: 0.07, ring: 0.03, at: 0.005))),
        ("launchRoute", InRoom(new Track(1.3).Run(Harp, [67, 72, 76, 79], apart: 0.06, ring: 0.3).Note(Flute, 84, 0.18, 0.25, 0.5))),
        ("openCity", InRoom(new Track(1.3).Run(Bell, [79, 84], apart: 0.11, ring: 0.4))),
        ("createObject", InRoom(new Track(0.8).Run(Mallet, [72, 76, 79], apart: 0.06, ring: 0.25))),
        ("sellObject", InRoom(new Track(0.9).Run(Mallet, [88, 84, 79, 72], apart: 0.055, ring: 0.25))),
        ("eventObject", InRoom(new Track(1.9).Run(Bell, [76, 72, 79], apart: 0.2, ring: 0.7))),
        ("openCountry", InRoom(new Track(2.4)
            .Run(Keys, [48, 55, 64], apart: 0.02, ring: 1.2, level: 0.6)
            .Run(Bell, [72, 76, 79, 84, 88], apart: 0.09, ring: 0.9))),
        ("gameOver", InRoom(new Track(3.8)
            .Run(Keys, [76, 72, 71], apart: 0.36, ring: 0.3)
            .Run(Keys, [45, 52, 60, 69], apart: 0.03, ring: 1.7, at: 1.1, level: 0.7))),
        ("splash", InRoom(new Track(3.2)
            .Run(Pad, [48, 55, 64], apart: 0, ring: 1.3, level: 0.25)
            .Run(Bell, [67, 72, 74, 79, 76], apart: 0.19, ring: 1.1))),
    ];

    static Track Dry(double decibels, Track track) => track.Master(decibels, overSeconds: 0.1, fadeOut: 0.015);

    /// <summary>
    /// Reverberation comes first so that the level counts the echoes and the fade also closes their
    /// tail.
    /// </summary>
    static Track InRoom(Track track) => track.Reverberate(ring: 1.1, wet: 0.7f).Master(Clear, overSeconds: 0.2, fadeOut: 0.3);
}
