namespace HaloHorns.Engine.Audio;

/// <summary>
/// One thing the recording backend heard: at <paramref name="Time"/> (real seconds of audio steps),
/// <paramref name="Kind"/> for clip <paramref name="Clip"/> of the source on <paramref name="Source"/>,
/// heard at <paramref name="Volume"/> (voice volume × master volume).
/// </summary>
public readonly record struct AudioRecord(double Time, AudioRecordKind Kind, string Clip, string Source, float Volume);
