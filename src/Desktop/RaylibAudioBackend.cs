/*
 * Plays clips as numbered voices on Raylib's audio device. Play uploads a clip on first use, takes
 * a spare alias of it or makes one, and returns a new voice id. A voice ends through Stop, or
 * through Update once its sound has run out, and both hand the alias back for reuse. Update has to
 * be called regularly, because it alone restarts loops and retires finished voices. While paused
 * is set, voices are kept as they are and new ones wait to be started.
 */
using ManureManor.Engine.Audio;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// Sound through Raylib's device. Each clip is uploaded once; every voice is an alias of it, so the
/// same clip can overlap itself. Loops are restarted from <see cref="Update"/>.
/// </summary>
sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        /// <summary>
        /// Sound is this voice's own alias, not the uploaded sound in sounds. Started stays false
        /// for a voice played during a pause.
        /// </summary>
        public Sound Sound;
        public AudioClip Clip = null!;
        public bool Loop, Muted, Started;
        public float Volume;
    }

    readonly Dictionary<AudioClip, Sound> sounds = new();
    readonly Dictionary<AudioClip, Stack<Sound>> spareAliases = new();
    readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Scratch list: ids are gathered while voices is walked, removed afterwards, and the list is
    /// emptied again after each use.
    /// </summary>
    readonly List<int> finished = new();
    int next;
    bool paused;

    public bool IsSilent => false;

    public unsafe void Load(AudioClip clip)
    {
        if (sounds.ContainsKey(clip)) return;
        int n = clip.Samples.Length;
        // Two bytes per 16-bit sample, from Raylib's own allocator because UnloadWave below frees
        // it.
        var data = (short*)Raylib.MemAlloc((uint)(n * 2));
        for (int i = 0; i < n; i++) data[i] = WavCodec.ToPcm16(clip.Samples[i]);
        var wave = new Wave
        {
            SampleCount = (uint)clip.Frames,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = data,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
    }

    public void Unload(AudioClip clip)
    {
        // Order matters: stopping the voices moves their aliases to the spare stack, the stack is
        // unloaded next, and the sound goes last because its aliases share its sample data.
        foreach (var (id, v) in voices) if (v.Clip == clip) finished.Add(id);
        foreach (int id in finished) Stop(id);
        finished.Clear();
        if (spareAliases.Remove(clip, out var spare))
            foreach (var a in spare) Raylib.UnloadSoundAlias(a);
        if (sounds.Remove(clip, out var s)) Raylib.UnloadSound(s);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Load(clip);
        var alias = spareAliases.TryGetValue(clip, out var spare) && spare.Count > 0
            ? spare.Pop()
            : Raylib.LoadSoundAlias(sounds[clip]);
        var v = new Voice { Sound = alias, Clip = clip, Loop = loop, Volume = volume };
        // A reused alias still has the volume and pitch of its last voice, so both are set every
        // time.
        Raylib.SetSoundVolume(alias, Audio.Effective(volume, false));
        Raylib.SetSoundPitch(alias, Math.Max(0.01f, pitch));
        if (!paused) { Raylib.PlaySound(alias); v.Started = true; }
        // Incremented first, so the first voice gets id 1.
        voices[++next] = v;
        return next;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Recycle(v);
    }

    /// <summary>
    /// A loop counts as playing even in the gap before Update restarts it, and so does a voice
    /// waiting for the pause to end.
    /// </summary>
    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || !v.Started || Raylib.IsSoundPlaying(v.Sound) || paused);

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        // Kept even while muted, so that SetMuted can bring it back later.
        v.Volume = volume;
        Raylib.SetSoundVolume(v.Sound, Audio.Effective(volume, v.Muted));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.Sound, Math.Max(0.01f, pitch));
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void SetMuted(int voice, bool muted)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Muted = muted;
        Raylib.SetSoundVolume(v.Sound, Audio.Effective(v.Volume, muted));
    }

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        foreach (var v in voices.Values)
        {
            // On resuming, a voice played during the pause has nothing to resume and is started
            // from the beginning instead.
            if (paused) Raylib.PauseSound(v.Sound);
            else if (!v.Started) { Raylib.PlaySound(v.Sound); v.Started = true; }
            else Raylib.ResumeSound(v.Sound);
        }
    }

    public void Update()
    {
        // Raylib reports a paused sound as not playing, so going on would retire each paused voice
        // or restart its loop.
        if (paused) return;
        foreach (var (id, v) in voices)
        {
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else finished.Add(id);
        }
        foreach (int id in finished)
            if (voices.Remove(id, out var v)) Recycle(v);
        finished.Clear();
    }

    /// <summary>
    /// The voice must already be out of voices; otherwise its alias could be handed to a second
    /// voice and be unloaded twice in Dispose.
    /// </summary>
    void Recycle(Voice v)
    {
        if (!spareAliases.TryGetValue(v.Clip, out var spare)) spareAliases[v.Clip] = spare = new Stack<Sound>();
        spare.Push(v.Sound);
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Raylib.StopSound(v.Sound);
        // Aliases, spare and in use, go before the sounds whose sample data they share.
        foreach (var spare in spareAliases.Values) foreach (var a in spare) Raylib.UnloadSoundAlias(a);
        foreach (var v in voices.Values) Raylib.UnloadSoundAlias(v.Sound);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        voices.Clear(); spareAliases.Clear(); sounds.Clear();
    }
}
