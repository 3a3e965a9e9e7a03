/*
 * Synthesises every effect from scratch: a method allocates a silent mono buffer, mixes ToneSynth
 * notes or noise into it, then scales the sum to a chosen peak. Scaling comes last because layers
 * add up, so the volumes passed in set only the balance between layers. SoundAssets wraps the
 * methods in Lazy values and plays back their samples as clips.
 */
namespace HaloHorns.Game.Content.Sounds;

/// <summary>The short effects: a chime for a good deed, a buzz for a bad one, a coin jingle, a whoosh, a thud.</summary>
public static class SoundEffects
{
    public static float[] GoodDeedChime()
    {
        var b = new float[(int)(0.9f * ToneSynth.SampleRate)];
        // Notes 84, 88 and 91 make a rising major chord, and the last ends at 0.89 s, just inside
        // the buffer.
        ToneSynth.AddNote(b, 0f, 0.8f, ToneSynth.Frequency(84), 0.5f, attack: 0.003f, decay: 5f, brightness: 0.15f, wrap: false);
        ToneSynth.AddNote(b, 0.07f, 0.8f, ToneSynth.Frequency(88), 0.4f, attack: 0.003f, decay: 5f, brightness: 0.15f, wrap: false);
        ToneSynth.AddNote(b, 0.14f, 0.75f, ToneSynth.Frequency(91), 0.35f, attack: 0.003f, decay: 5f, brightness: 0.15f, wrap: false);
        return ToneSynth.Normalize(b, 0.7f);
    }

    public static float[] BadDeedBuzz()
    {
        var b = new float[(int)(0.45f * ToneSynth.SampleRate)];
        ToneSynth.AddNote(b, 0f, 0.42f, ToneSynth.Frequency(40), 0.6f, attack: 0.01f, decay: 4f, brightness: 0.9f, wrap: false);
        // A semitone above the first, about 87.3 against 82.4 Hz, so the two beat roughly five
        // times a second.
        ToneSynth.AddNote(b, 0f, 0.42f, ToneSynth.Frequency(41), 0.4f, attack: 0.01f, decay: 4f, brightness: 0.9f, wrap: false);
        return ToneSynth.Normalize(b, 0.6f);
    }

    public static float[] CoinJingle()
    {
        var b = new float[(int)(0.5f * ToneSynth.SampleRate)];
        ToneSynth.AddNote(b, 0f, 0.3f, ToneSynth.Frequency(95), 0.5f, attack: 0.001f, decay: 12f, brightness: 0.1f, wrap: false);
        ToneSynth.AddNote(b, 0.08f, 0.4f, ToneSynth.Frequency(100), 0.5f, attack: 0.001f, decay: 10f, brightness: 0.1f, wrap: false);
        return ToneSynth.Normalize(b, 0.6f);
    }

    public static float[] JumpWhoosh()
    {
        var b = new float[(int)(0.5f * ToneSynth.SampleRate)];
        ToneSynth.AddNoise(b, 0f, 0.48f, 0.8f, 0.08f, seed: 7);
        return ToneSynth.Normalize(b, 0.5f);
    }

    public static float[] LandingThud()
    {
        var b = new float[(int)(0.35f * ToneSynth.SampleRate)];
        ToneSynth.AddNote(b, 0f, 0.3f, ToneSynth.Frequency(31), 0.8f, attack: 0.002f, decay: 14f, brightness: 0.2f, wrap: false);
        // The noise is gone after 0.12 s, leaving the tail to the 49 Hz note.
        ToneSynth.AddNoise(b, 0f, 0.12f, 0.4f, 0.05f, seed: 3);
        return ToneSynth.Normalize(b, 0.7f);
    }
}
