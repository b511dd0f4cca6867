using ManureManor.Engine.Audio;

namespace ManureManor.Game.Media;

/// <summary>
/// The game's three sound channels: looping music, looping ambience, and one-shot effects on the
/// effect channel and as many child channels as effects overlap. The sound switch mutes all three.
/// The player's music and effects volumes (<see cref="Audio.MusicVolume"/>, <see cref="Audio.EffectsVolume"/>)
/// scale what is authored.
/// Listening to: OptionsControllerEvent.AudioStateChanged.
/// </summary>
public sealed class AudioController : Component
{
    public const string MusicSourceName = "MusicAudioSource", AmbientSourceName = "AmbientAudioSource",
        SoundEffectSourceName = "SoundEffectAudioSource", ExtraSourceName = "audiosource";

    static AudioController? instance;
    readonly ListenerSet listeners = new();
    /// <summary>
    /// Scratch list that EffectChannels clears, refills and returns, so a result holds only until
    /// the next call and must not be kept.
    /// </summary>
    readonly List<AudioChannel> effectChannels = new();
    public AudioClip[] clips = [];
    public AudioChannel musicAudioSource = null!, ambientAudioSource = null!, soundEffectAudioSource = null!;
    public string lastSound = "";
    /// <summary>
    /// The two volumes are kept without the player's scale, because the channels hold the product.
    /// The applied scale starts at -1, so the first Update sees a difference from any volume of
    /// zero or more.
    /// </summary>
    float musicVolume = 1f, ambientVolume = 1f, appliedMusicScale = -1f;

    public static AudioController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake()
    {
        musicAudioSource = Channel(MusicSourceName);
        ambientAudioSource = Channel(AmbientSourceName);
        soundEffectAudioSource = Channel(SoundEffectSourceName);
        // Read before Update has scaled the channels; read later, the product would be taken for
        // the authored volume and scaled again.
        musicVolume = musicAudioSource.Volume;
        ambientVolume = ambientAudioSource.Volume;
        listeners.Add<bool>(OptionsControllerEvent.AudioStateChanged, OnAudioStateChanged);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDestroy() => listeners.UnregisterAll();

    protected override void Start()
    {
        // The options announce their loaded state before this channel may exist, so read it.
        bool enabled = OptionsController.Instance?.AudioEnabled ?? true;
        // Muting comes before the loops start, so a game with sound switched off does not let out
        // a first note. Without an OptionsController, sound counts as on.
        SetMusicMuted(!enabled);
        SetSoundsMuted(!enabled);
        if (musicAudioSource.Clip is { } music) PlayLoopMusic(music);
        if (ambientAudioSource.Clip is { } ambient) PlayLoopAmbient(ambient);
    }

    protected override void Update()
    {
        // An exact float comparison works here because the field is a plain copy of the same
        // value, not a computed one.
        if (appliedMusicScale == Audio.MusicVolume) return;
        appliedMusicScale = Audio.MusicVolume;
        musicAudioSource.Volume = musicVolume * appliedMusicScale;
        ambientAudioSource.Volume = ambientVolume * appliedMusicScale;
    }

    void OnAudioStateChanged(bool enabled)
    {
        SetMusicMuted(!enabled);
        // Off means silent: the effects go quiet with the music.
        SetSoundsMuted(!enabled);
    }

    public void PlayLoopMusic(AudioClip clip) => PlayLoop(musicAudioSource, clip);
    public void PlayLoopAmbient(AudioClip clip) => PlayLoop(ambientAudioSource, clip);

    static void PlayLoop(AudioChannel channel, AudioClip clip)
    {
        channel.Loop = true;
        channel.Clip = clip;
        channel.Play();
    }

    // No caller for these four: the loops follow the volume options; kept for a scene that fades or bends its loops.
    public void SetLoopMusicVolume(float volume) { musicVolume = volume; musicAudioSource.Volume = volume * Audio.MusicVolume; }
    public void SetLoopMusicPitch(float pitch) => musicAudioSource.Pitch = pitch;
    public void SetLoopAmbientVolume(float volume) { ambientVolume = volume; ambientAudioSource.Volume = volume * Audio.MusicVolume; }
    public void SetLoopAmbientPitch(float pitch) => ambientAudioSource.Pitch = pitch;

    public void SetMusicMuted(bool mute)
    {
        musicAudioSource.Mute = mute;
        ambientAudioSource.Mute = mute;
    }

    public void SetSoundsMuted(bool mute)
    {
        soundEffectAudioSource.Mute = mute;
        foreach (var c in EffectChannels()) c.Mute = mute;
    }

    public bool MusicMuted => musicAudioSource.Mute;
    public bool SoundsMuted => soundEffectAudioSource.Mute;

    /// <summary>Effect channels sounding now.</summary>
    public int PlayingEffectsCount()
    {
        int n = 0;
        foreach (var c in EffectChannels()) if (c.IsPlaying) n++;
        return n;
    }

    public void PlaySound(string audioClipName, float volume, float pitch)
    {
        // A muted effect is dropped, not played silently, so switching sound on again does not
        // reveal the rest of it.
        if (soundEffectAudioSource.Mute) return;
        var clip = Find(audioClipName);
        if (clip is null)
        {
            Log.Warning("[AUDIO MANAGER] sound not found: " + audioClipName);
            return;
        }
        // Takes the first idle channel, because volume and pitch are set per channel and would
        // disturb a sound still playing on it.
        AudioChannel? free = null;
        foreach (var c in EffectChannels())
            if (!c.IsPlaying) { free = c; break; }
        if (free is null)
        {
            // Parented under the effect channel so that EffectChannels finds it next time and it
            // is reused once idle. It copies the mute flag because SetSoundsMuted reaches only
            // channels that exist when it runs.
            var go = new GameObject(ExtraSourceName, soundEffectAudioSource.Transform);
            free = go.AddComponent<AudioChannel>();
            free.Mute = soundEffectAudioSource.Mute;
        }
        free.Volume = volume * Audio.EffectsVolume;
        free.Pitch = pitch;
        free.PlayOneShot(clip);
    }

    /// <summary>
    /// Keyed by the list text alone, so a given text must come with the same separator each time:
    /// the first split is the one kept.
    /// </summary>
    readonly Dictionary<string, string[]> variants = new(StringComparer.Ordinal);

    public void PlaySound(string audioClipNames, float minVol, float maxVol, float minPitch, float maxPitch, char separator)
    {
        try
        {
            // Every poop that lands plays one of these: the split is kept per list so a plop allocates nothing.
            if (!variants.TryGetValue(audioClipNames, out var names))
                variants[audioClipNames] = names = audioClipNames.Split(separator);
            // Avoids repeating the last sound by drawing from one name fewer and stepping over its
            // index. For a, b, c with b played last, skip is 1: a draw of 0 stays a, a draw of 1
            // moves up to c. A list of one name, or one without the last sound, is drawn from
            // whole.
            int skip = names.Length > 1 ? Array.IndexOf(names, lastSound) : -1;
            int pick = Rng.Range(0, skip >= 0 ? names.Length - 1 : names.Length);
            if (skip >= 0 && pick >= skip) pick++;
            string name = names[pick];
            lastSound = name;
            PlaySound(name, Rng.Range(minVol, maxVol), Rng.Range(minPitch, maxPitch));
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public AudioClip? GetAudioClipByName(string audioClipName)
    {
        var clip = Find(audioClipName);
        if (clip is null) Log.Warning("Audio clip not found: " + audioClipName);
        return clip;
    }

    /// <summary>
    /// Names must match exactly, case included; of clips sharing a name, the first in the array
    /// wins.
    /// </summary>
    AudioClip? Find(string name)
    {
        foreach (var c in clips) if (c.Name == name) return c;
        return null;
    }

    /// <summary>The effect channel, then its active child channels in hierarchy order.</summary>
    List<AudioChannel> EffectChannels()
    {
        effectChannels.Clear();
        // The main channel goes first, so PlaySound prefers it to the children when it is idle.
        effectChannels.Add(soundEffectAudioSource);
        var t = soundEffectAudioSource.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && child.GetComponent<AudioChannel>() is { IsActiveAndEnabled: true } c) effectChannels.Add(c);
        }
        return effectChannels;
    }

    /// <summary>
    /// A child that exists but carries no AudioChannel also ends in the warning and a new child, so
    /// the result is never null.
    /// </summary>
    AudioChannel Channel(string name)
    {
        var t = Transform.Find(name);
        var channel = t?.GameObject.GetComponent<AudioChannel>();
        if (channel is not null) return channel;
        // Not authored: make one, so the controller still works (silently configured).
        Log.Warning($"[AUDIO MANAGER] no child '{name}'; using a new one");
        return new GameObject(name, Transform).AddComponent<AudioChannel>();
    }
}
