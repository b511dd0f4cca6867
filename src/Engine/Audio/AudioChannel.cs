using ManureManor.Engine.Core;

namespace ManureManor.Engine.Audio;

/// <summary>
/// A sound source on an object: one clip of its own (<see cref="Play"/>, optionally looping) plus any
/// number of overlapping one-shots. Volume, pitch and mute apply to everything it plays. Disabling the
/// component or its object stops its sounds.
/// </summary>
public sealed class AudioChannel : Component
{
    readonly List<int> oneShots = new();
    int voice;
    bool loop, mute;
    float volume = 1f, pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => loop;
        set { loop = value; if (voice != 0) Audio.Backend.SetLoop(voice, value); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; ForEachVoice(static (b, v, c) => b.SetMuted(v, c.mute)); }
    }

    /// <summary>0–1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) Audio.Backend.SetVolume(voice, volume);
        }
    }

    /// <summary>Playback speed; 1 is the clip as made, 2 an octave up.</summary>
    public float Pitch
    {
        get => pitch;
        set { pitch = value; ForEachVoice(static (b, v, c) => b.SetPitch(v, c.pitch)); }
    }

    /// <summary>True while the channel's clip or any of its one-shots is sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            var b = Audio.Backend;
            if (voice != 0 && b.IsPlaying(voice)) return true;
            PruneOneShots(b);
            return oneShots.Count > 0;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start, replacing what the channel's own clip was playing.</summary>
    public void Play()
    {
        var b = Audio.Backend;
        if (voice != 0) b.Stop(voice);
        voice = 0;
        if (Clip is null) return;
        voice = b.Play(Clip, volume, pitch, loop);
        if (mute) b.SetMuted(voice, true);
    }

    /// <summary>Plays a clip once over whatever is playing; the channel's own clip is left alone.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var b = Audio.Backend;
        PruneOneShots(b);
        int v = b.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f), pitch, false);
        if (mute) b.SetMuted(v, true);
        oneShots.Add(v);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        var b = Audio.Backend;
        if (voice != 0) b.Stop(voice);
        voice = 0;
        foreach (int v in oneShots) b.Stop(v);
        oneShots.Clear();
    }

    protected override void OnDisable() => Stop();

    void PruneOneShots(IAudioBackend b)
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!b.IsPlaying(oneShots[i])) oneShots.RemoveAt(i);
    }

    void ForEachVoice(Action<IAudioBackend, int, AudioChannel> apply)
    {
        var b = Audio.Backend;
        if (voice != 0) apply(b, voice, this);
        foreach (int v in oneShots) apply(b, v, this);
    }
}
