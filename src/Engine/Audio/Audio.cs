namespace ManureManor.Engine.Audio;

/// <summary>The audio backend in use. The host installs the device's; headless runs keep the silent one.</summary>
public static class Audio
{
    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();
    public static float MusicVolume { get; set; } = 1f;
    public static float EffectsVolume { get; set; } = 1f;

    /// <summary>Turns a 0–1 volume into what the voice plays with: clamped, and 0 when muted.</summary>
    public static float Effective(float volume, bool muted) => muted ? 0f : Math.Clamp(volume, 0f, 1f);
}
