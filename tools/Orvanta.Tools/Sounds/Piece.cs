using System.Globalization;

namespace Orvanta.Tools.Sounds;

/// <summary>Eight bars. Bars are parted by "|".</summary>
/// <param name="Chords">For each bar the bass note, then four notes for the accompaniment.</param>
/// <param name="Tune">Notes with their beats, like "E5:1.5"; one beat where none is given, and "-" for a rest.</param>
sealed record Strain(string Chords, string Tune);

/// <summary>A piece of music: two bars of introduction, two strains played as A A B A, and a closing chord.</summary>
/// <param name="Figure">Which note of the chord is plucked on each half beat of a bar; "." for none.</param>
sealed record Piece(string Name, int Tempo, string Figure, Instrument Lead, Instrument Backing, Strain A, Strain B)
{
    const double Tail = 6;

    double Beat => 60.0 / Tempo;
    double Bar => Beat * Figure.Length / 2;

    public Track Record()
    {
        Strain[] form = [A, A, B, A];
        int[][] chords = [.. ChordsOf(A)[^2..], .. form.SelectMany(ChordsOf)];
        var track = new Track(chords.Length * Bar + Tail);
        var touch = new Random(Tempo);

        foreach (var (bar, chord) in chords.Index())
            Accompany(track, chord, bar * Bar, touch);

        foreach (var (index, strain) in form.Index())
        {
            foreach (var (note, at, seconds) in NotesOf(strain.Tune, start: (2 + 8 * index) * Bar))
            {
                track.Note(Lead, note, at + touch.Between(0, 0.012f), seconds, touch.Between(0.8f, 0.95f), pan: 0.1);

                // A bell shadows the tune an octave up whenever it returns.
                if (index % 2 == 1)
                    track.Note(Instrument.Bell, note + 12, at + (index == 1 ? Beat / 2 : 0), Beat, level: 0.13, pan: -0.5);
            }
        }

        var (home, end) = (ChordsOf(A)[0], chords.Length * Bar);
        return track
            .Note(Instrument.Bass, home[0], end, seconds: 4, level: 0.5)
            .Run(Backing, [.. home[1..], home[0] + 24], apart: Beat / 4, ring: 3.5, end, level: 0.45)
            .Reverberate(ring: 2.8, wet: 0.9f)
            .Master(decibels: -24, overSeconds: 10, fadeOut: 3);
    }

    void Accompany(Track track, int[] chord, double at, Random touch)
    {
        track.Note(Instrument.Bass, chord[0], at, Bar * 0.92, level: 0.5);
        track.Run(Instrument.Pad, chord[1..], apart: 0, ring: Bar * 0.9, at, level: 0.075);
        foreach (var (step, mark) in Figure.Index().Where(step => step.Item != '.'))
        {
            var (voice, offset) = (mark - '0', step * Beat / 2);
            var level = touch.Between(0.26f, 0.33f) * (step % 2 == 0 ? 1 : 0.8);
            var seconds = Math.Min(2 * Beat, Bar - offset);
            track.Note(Backing, chord[voice], at + offset + touch.Between(0, 0.01f), seconds, level, (voice - 2.5) * 0.3);
        }
    }

    IEnumerable<(int Note, double At, double Seconds)> NotesOf(string tune, double start)
    {
        foreach (var (bar, notes) in tune.Split('|').Index())
        {
            var at = start + bar * Bar;
            foreach (var parts in Words(notes).Select(word => word.Split(':')))
            {
                var seconds = Beat * (parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
                if (parts[0] != "-")
                    yield return (Pitch(parts[0]), at, seconds);
                at += seconds;
            }
        }
    }

    static int[][] ChordsOf(Strain strain) => [.. strain.Chords.Split('|').Select(bar => Words(bar).Select(Pitch).ToArray())];

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static int Pitch(string name) => "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal) + 12 * (name[1] - '0' + 1);
}
