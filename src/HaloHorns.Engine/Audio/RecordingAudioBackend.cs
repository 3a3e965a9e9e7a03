/*
 * Turns the voices of each audio step into a running log. The audio system calls Update once its
 * voices have moved on, and each voice is compared with the id and loudness kept under its slot
 * from the step before. Records pile up until Clear, which leaves that memory alone, so voices
 * already playing are not logged as new.
 */
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Audio;

/// <summary>A backend for tests: writes down what played, stopped and changed volume, and when.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioRecord> _records = new();
    /// <summary>
    /// Slots are reused, so the id shows whether the kept loudness belongs to this playing; ids
    /// start at 1, so an untouched 0 matches none.
    /// </summary>
    private int[] _ids = [];
    private float[] _heard = [];

    public IReadOnlyList<AudioRecord> Records => _records;

    /// <summary>Plugs a new recorder into the audio system and returns it.</summary>
    public static RecordingAudioBackend Attach(AudioSystem audio)
    {
        var recorder = new RecordingAudioBackend();
        audio.Backend = recorder;
        return recorder;
    }

    public void Clear() => _records.Clear();

    public void Update(AudioSystem audio)
    {
        if (_ids.Length < audio.SlotCount)
        {
            Array.Resize(ref _ids, audio.SlotCount);
            Array.Resize(ref _heard, audio.SlotCount);
        }

        for (var i = 0; i < audio.VoiceCount; i++)
        {
            var voice = audio.GetVoice(i);
            var heard = voice.Volume * audio.MasterVolume;
            if (voice.IsNew)
            {
                Add(audio, voice, AudioRecordKind.Play, heard);
            }
            else if (_ids[voice.Slot] == voice.Id && heard != _heard[voice.Slot] && !voice.HasEnded)
            {
                Add(audio, voice, AudioRecordKind.Volume, heard);
            }

            // Not an else: a voice stopped before its first step is new and ended at once, giving
            // Play, then Stop.
            if (voice.HasEnded)
            {
                Add(audio, voice, voice.WasStopped ? AudioRecordKind.Stop : AudioRecordKind.Finish, heard);
            }

            _ids[voice.Slot] = voice.Id;
            _heard[voice.Slot] = heard;
        }
    }

    private void Add(AudioSystem audio, AudioVoice voice, AudioRecordKind kind, float heard) =>
        _records.Add(new AudioRecord(audio.Time, kind, voice.Clip.Name, EngineObject.IsAlive(voice.Source) ? voice.Source.Name : "(destroyed)", heard));
}
