namespace HaloHorns.Game.Content.Sounds;

/// <summary>
/// The background tune: eight bars at 84 beats a minute over I–vi–IV–V in C major, a soft
/// pad, a plucked bass and a music-box melody, written so the end flows back into the start.
/// </summary>
public static class MenuMusic
{
    private const float Bpm = 84f;
    private const int BeatsPerBar = 4;
    private const int Bars = 8;

    // Chord roots and qualities per bar (MIDI notes of the pad), C Am F G C Am Dm G.
    private static readonly int[][] Chords =
    [
        [48, 52, 55, 60], [45, 52, 57, 60], [41, 48, 53, 57], [43, 50, 55, 59],
        [48, 52, 55, 64], [45, 52, 57, 64], [50, 53, 57, 62], [43, 50, 55, 62],
    ];

    // Melody as (beat offset within the piece, length in beats, MIDI note).
    private static readonly (float Beat, float Length, int Note)[] Melody =
    [
        (0, 1.5f, 76), (1.5f, 0.5f, 74), (2, 1, 72), (3, 1, 74),
        (4, 2, 76), (6, 1, 79), (7, 1, 76),
        (8, 1.5f, 77), (9.5f, 0.5f, 76), (10, 1, 74), (11, 1, 72),
        (12, 3, 74), (15, 1, 71),
        (16, 1.5f, 72), (17.5f, 0.5f, 74), (18, 1, 76), (19, 1, 79),
        (20, 2, 81), (22, 1, 79), (23, 1, 76),
        (24, 1.5f, 77), (25.5f, 0.5f, 76), (26, 1, 74), (27, 1, 77),
        (28, 2, 74), (30, 1, 71), (31, 1, 74),
    ];

    public static float SecondsPerBeat => 60f / Bpm;

    public static float LengthSeconds => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>Renders the loop as mono samples at <see cref="ToneSynth.SampleRate"/>.</summary>
    public static float[] Render()
    {
        var beat = SecondsPerBeat;
        var buffer = new float[(int)(LengthSeconds * ToneSynth.SampleRate)];
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * BeatsPerBar * beat;
            var chord = Chords[bar];
            foreach (var note in chord)
            {
                // Pad: slow attack, long gentle decay, held across the bar.
                ToneSynth.AddNote(buffer, barStart, BeatsPerBar * beat + 0.3f, ToneSynth.Frequency(note), 0.06f, attack: 0.35f, decay: 0.35f, brightness: 0.1f);
            }

            // Bass on beats 1 and 3, an octave below the root.
            ToneSynth.AddNote(buffer, barStart, 2 * beat, ToneSynth.Frequency(chord[0] - 12), 0.22f, attack: 0.01f, decay: 2.2f, brightness: 0.35f);
            ToneSynth.AddNote(buffer, barStart + (2 * beat), 2 * beat, ToneSynth.Frequency(chord[0] - 12), 0.18f, attack: 0.01f, decay: 2.2f, brightness: 0.35f);

            // Soft arpeggio on the off-beats.
            for (var i = 0; i < 4; i++)
            {
                ToneSynth.AddNote(buffer, barStart + ((i + 0.5f) * beat), 0.6f * beat, ToneSynth.Frequency(chord[(i + 1) % chord.Length] + 12), 0.05f, attack: 0.005f, decay: 5f, brightness: 0.2f);
            }
        }

        foreach (var (start, length, note) in Melody)
        {
            ToneSynth.AddNote(buffer, start * beat, length * beat + 0.4f, ToneSynth.Frequency(note), 0.16f, attack: 0.004f, decay: 2.6f, brightness: 0.3f);
        }

        return ToneSynth.Normalize(buffer, 0.6f);
    }
}
