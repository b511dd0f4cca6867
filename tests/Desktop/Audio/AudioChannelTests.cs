/*
 * Checks an audio channel by what it asks of the backend behind it. The constructor puts a
 * RecordingBackend into the process-wide Audio.Backend before it makes the channel, and Dispose
 * puts the earlier one back. The recorder keeps clip, volume, pitch and mute for each voice and
 * leaves playing, looping and stopping to a silent backend. Tests step frames by hand to let clips
 * run out.
 */
using ManureManor.Engine.Audio;
using ManureManor.Engine.Core;
using ManureManor.Tests.Engine;

namespace ManureManor.Tests.Desktop.Audio;

public sealed class AudioChannelTests : WorldFixture
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the backend that was there
    /// before the recorder replaced it.
    /// </summary>
    readonly IAudioBackend saved = ManureManor.Engine.Audio.Audio.Backend;
    readonly RecordingBackend backend = new();
    readonly AudioChannel channel;
    readonly AudioClip moo = Synth.Clip("moo", Synth.Tone(200, 0.5f));   // half a second
    readonly AudioClip tick = Synth.Clip("tick", Synth.Tone(2000, 0.1f));

    public AudioChannelTests()
    {
        ManureManor.Engine.Audio.Audio.Backend = backend;
        channel = new GameObject("MusicAudioSource").AddComponent<AudioChannel>();
    }

    [Fact]
    public void AClipPlaysForItsLengthAndALoopUntilStopped()
    {
        channel.Clip = moo;
        channel.Play();
        // Half a second is 30 frames at 60 a second: the clip still sounds after 20 and is over
        // after 32.
        Frames(20);
        Assert.True(channel.IsPlaying);
        Frames(12);
        Assert.False(channel.IsPlaying);

        channel.Loop = true;
        channel.Play();
        // Two seconds is four times the clip's length, so only looping can keep it playing.
        Frames(120);
        Assert.True(channel.IsPlaying);
        channel.Stop();
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndLeaveTheChannelClipAlone()
    {
        channel.Clip = moo;
        channel.PlayOneShot(tick);
        channel.PlayOneShot(tick, 0.5f);

        Assert.Same(moo, channel.Clip);
        Assert.Equal(2, backend.Started.Count(s => s.Clip == tick));
        // The channel's own clip was never started; the one-shots alone make it count as playing.
        Assert.True(channel.IsPlaying);
        Frames(7);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void VolumePitchAndMuteReachTheVoicesAndVolumeStaysInRange()
    {
        channel.Clip = moo;
        channel.Volume = 1.7f;
        channel.Mute = true;
        channel.Pitch = 1.5f;
        channel.Play();
        channel.PlayOneShot(tick, 0.5f);

        Assert.Equal(1f, channel.Volume);
        Assert.All(backend.Started, s => Assert.Equal(1.5f, s.Pitch));
        // 1.7 is held to 1, so the one-shot plays at 1 x 0.5 = 0.5 and not at 0.85.
        Assert.Equal(new[] { 1f, 0.5f }, backend.Started.Select(s => s.Volume));
        Assert.Equal(2, backend.MutedVoices.Count);

        channel.Mute = false;
        Assert.Empty(backend.MutedVoices);
    }

    [Fact]
    public void DisablingTheObjectStopsItsSounds()
    {
        channel.Clip = moo;
        channel.Loop = true;
        channel.Play();
        channel.PlayOneShot(tick);

        channel.GameObject.SetActive(false);

        // The looping voice would never end by itself, so a count of zero means it was stopped.
        Assert.Equal(0, backend.Inner.VoiceCount);
    }

    public override void Dispose()
    {
        ManureManor.Engine.Audio.Audio.Backend = saved;
        base.Dispose();
    }

    /// <summary>The silent backend, keeping what it was asked to play.</summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly SilentAudioBackend Inner = new();
        public readonly List<(AudioClip Clip, float Volume, float Pitch)> Started = new();
        public readonly HashSet<int> MutedVoices = new();
        /// <summary>
        /// Maps a voice to its newest entry in Started, so later volume and pitch changes show in
        /// the entry the tests read.
        /// </summary>
        readonly Dictionary<int, int> index = new();

        public bool IsSilent => true;
        public void Load(AudioClip clip) { }
        public void Unload(AudioClip clip) { }

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            int v = Inner.Play(clip, volume, pitch, loop);
            index[v] = Started.Count;
            Started.Add((clip, volume, pitch));
            return v;
        }

        public void Stop(int voice) => Inner.Stop(voice);
        public bool IsPlaying(int voice) => Inner.IsPlaying(voice);
        /// <summary>
        /// The entries are value tuples, so the whole entry is replaced. A voice that Play never
        /// returned throws here.
        /// </summary>
        public void SetVolume(int voice, float volume) => Started[index[voice]] = Started[index[voice]] with { Volume = volume };
        public void SetPitch(int voice, float pitch) => Started[index[voice]] = Started[index[voice]] with { Pitch = pitch };
        public void SetLoop(int voice, bool loop) => Inner.SetLoop(voice, loop);
        public void SetMuted(int voice, bool muted) { if (muted) MutedVoices.Add(voice); else MutedVoices.Remove(voice); }
        public void SetPaused(bool paused) { }
        public void Update() => Inner.Update();
    }
}
