/*
 * Records what the audio code asks for while SilentAudioBackend does the voice bookkeeping. Play
 * takes its voice number from Inner and files the start, volume and mute state under it, so Heard
 * can combine them with Inner's view of what is still playing.
 */
using ManureManor.Engine.Audio;

namespace ManureManor.Tests.Media;

/// <summary>The silent backend, keeping which clips were started, at what volume, and which voices are muted.</summary>
sealed class PlayedSounds : IAudioBackend
{
    public readonly SilentAudioBackend Inner = new();
    public readonly List<(int Voice, string Clip, float Volume, float Pitch, bool Loop)> Started = new();
    public readonly HashSet<int> Muted = new();
    readonly Dictionary<int, float> volumes = new();

    public bool IsSilent => true;
    public void Load(AudioClip clip) { }
    public void Unload(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int v = Inner.Play(clip, volume, pitch, loop);
        Started.Add((v, clip.Name, volume, pitch, loop));
        // Holds the latest volume, which SetVolume overwrites, whereas Started keeps the volume
        // the sound began with.
        volumes[v] = volume;
        return v;
    }

    public void Stop(int voice) => Inner.Stop(voice);
    public bool IsPlaying(int voice) => Inner.IsPlaying(voice);
    public void SetVolume(int voice, float volume) => volumes[voice] = volume;
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) => Inner.SetLoop(voice, loop);
    public void SetMuted(int voice, bool muted) { if (muted) Muted.Add(voice); else Muted.Remove(voice); }
    public void SetPaused(bool paused) { }
    public void Update() => Inner.Update();

    /// <summary>What a voice is heard at now: 0 when muted or stopped.</summary>
    public float Heard(int voice) => Muted.Contains(voice) || !Inner.IsPlaying(voice) ? 0f : volumes[voice];

    /// <summary>
    /// Takes the latest start when a clip was played several times, and throws if it was not played
    /// at all.
    /// </summary>
    public int VoiceOf(string clip) => Started.Last(s => s.Clip == clip).Voice;
}
