namespace ManureManor.Engine.Audio;

/// <summary>
/// Plays clips on voices. A voice is a handle (never 0) returned by <see cref="Play"/>; handles of finished
/// or stopped voices simply report not playing, so callers may keep them.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when nothing is heard (no device); voices still report their playing state.</summary>
    bool IsSilent { get; }

    /// <summary>Prepares a clip ahead of its first play (optional; <see cref="Play"/> does it too).</summary>
    void Load(AudioClip clip);
    /// <summary>Frees what the backend holds for a clip; its voices stop.</summary>
    void Unload(AudioClip clip);

    /// <summary>Starts the clip from the beginning on a new voice; returns its handle.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    void SetMuted(int voice, bool muted);

    /// <summary>The app went to the background (true) or came back: every voice holds or goes on.</summary>
    void SetPaused(bool paused);
    /// <summary>Called once per frame by the host (restarts loops, frees finished voices).</summary>
    void Update();
}
