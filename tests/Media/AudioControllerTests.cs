/*
 * Runs the audio controller over a recording backend, so tests can ask which clips started, on
 * which voice, and how loud they are heard. Build makes the scene in the order the controller
 * needs: options first if wanted, then the music, ambient and effect channels as children, and the
 * controller last. Music and breeze start on their own during Build, so the first two recorded
 * starts are theirs and effect checks skip them. Backend, volumes and log event are static, and
 * Dispose puts them back.
 */
using ManureManor.Engine.Audio;
using ManureManor.Engine.Core;
using ManureManor.Game.Media;
using ManureManor.Tests.Engine;
using AudioSettings = ManureManor.Engine.Audio.Audio;

namespace ManureManor.Tests.Media;

/// <summary>The three channels, the effect channels that grow on demand, the random variant and a missing clip.</summary>
public sealed class AudioControllerTests : WorldFixture
{
    /// <summary>
    /// Read before the constructor swaps in the recorder, so Dispose can hand the earlier backend
    /// back.
    /// </summary>
    readonly IAudioBackend saved = AudioSettings.Backend;
    readonly PlayedSounds sounds = new();
    readonly List<(LogLevel, string)> logs = new();
    readonly AudioClip music = Synth.Clip("music", Synth.Silence(4f));
    readonly AudioClip breeze = Synth.Clip("breeze", Synth.Silence(4f));

    public AudioControllerTests()
    {
        AudioSettings.Backend = sounds;
        Log.Written += Capture;
    }

    void Capture(LogLevel level, string text) => logs.Add((level, text));

    /// <summary>
    /// A null audioSwitch builds no OptionsController at all, so those tests run the controller
    /// without a sound switch.
    /// </summary>
    AudioController Build(bool? audioSwitch = null, params string[] clipNames)
    {
        if (audioSwitch is bool on)
        {
            // The options keeper has started and announced its state before the channels exist.
            var options = new GameObject("OptionsController").AddComponent<OptionsController>();
            Frames(1);
            options.AudioEnabled = on;
        }
        var root = new GameObject("AudioController");
        var m = new GameObject(AudioController.MusicSourceName, root.Transform).AddComponent<AudioChannel>();
        m.Clip = music;
        m.Volume = 0.4f;
        var a = new GameObject(AudioController.AmbientSourceName, root.Transform).AddComponent<AudioChannel>();
        a.Clip = breeze;
        new GameObject(AudioController.SoundEffectSourceName, root.Transform).AddComponent<AudioChannel>();
        // The channels carry the names the controller declares and are in place before it is
        // added, so it can find them by name.
        var audio = root.AddComponent<AudioController>();
        // Each effect lasts half a second.
        audio.clips = clipNames.Select(n => Synth.Clip(n, Synth.Silence(0.5f))).ToArray();
        Frames(2);
        return audio;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheSoundSwitchMutesMusicAmbienceAndEffectsFromTheStartAndWhenToggled(bool atStart, bool toggledTo)
    {
        var audio = Build(atStart, "pop");
        // 0.4 is the volume Build gave the music; the breeze was given none and is heard at 1.
        Assert.Equal(atStart ? 0.4f : 0f, sounds.Heard(sounds.VoiceOf("music")));
        Assert.Equal(atStart ? 1f : 0f, sounds.Heard(sounds.VoiceOf("breeze")));
        audio.PlaySound("pop", 1f, 1f);
        Assert.Equal(atStart ? 1 : 0, sounds.Started.Count(s => s.Clip == "pop"));

        OptionsController.Instance!.AudioEnabled = toggledTo;

        Assert.Equal(toggledTo ? 0.4f : 0f, sounds.Heard(sounds.VoiceOf("music")));
        Assert.Equal(toggledTo ? 1f : 0f, sounds.Heard(sounds.VoiceOf("breeze")));
        Assert.Equal(!toggledTo, audio.SoundsMuted);
        // Earlier pops stay in the record, so the second check counts from here. Starting on, it
        // is 1 and stays 1 once muted; starting off, it is 0 and becomes 1.
        int before = sounds.Started.Count(s => s.Clip == "pop");
        audio.PlaySound("pop", 1f, 1f);
        Assert.Equal(before + (toggledTo ? 1 : 0), sounds.Started.Count(s => s.Clip == "pop"));
    }

    [Fact]
    public void OverlappingEffectsTakeFreeChannelsAndANewOneOnlyWhenAllAreBusy()
    {
        var audio = Build(null, "pop", "coin");
        var effects = audio.soundEffectAudioSource.Transform;

        audio.PlaySound("pop", 1f, 1f);
        audio.PlaySound("coin", 1f, 1f);
        audio.PlaySound("pop", 1f, 1f);

        // Three sounds at once need three channels: the one from the scene and two extras made as
        // its children. The check on distinct voices shows that none cut another off.
        Assert.Equal(2, effects.ChildCount);
        Assert.All(effects.Children, c => Assert.Equal(AudioController.ExtraSourceName, c.GameObject.Name));
        Assert.Equal(3, sounds.Started.Skip(2).Select(s => s.Voice).Distinct().Count());

        Frames(36);   // the first three have ended
        audio.PlaySound("coin", 1f, 1f);
        audio.PlaySound("coin", 1f, 1f);
        audio.PlaySound("coin", 1f, 1f);
        // Three more sounds fit the three channels that fell free, so the count stays at 2. The
        // fourth finds them all busy and adds the third child.
        Assert.Equal(2, effects.ChildCount);
        audio.PlaySound("pop", 1f, 1f);
        Assert.Equal(3, effects.ChildCount);
    }

    [Theory]
    [InlineData("moo|oink", 2)]
    [InlineData("moo", 1)]
    public void TheRandomVariantNeverRepeatsTheLastNameUnlessItIsTheOnlyOne(string names, int kinds)
    {
        var audio = Build(null, "moo", "oink");
        // The numbers are the lowest and highest volume, then the lowest and highest pitch, and
        // last the sign that splits the names.
        for (int i = 0; i < 40; i++) audio.PlaySound(names, 0.2f, 0.6f, 0.9f, 1.1f, '|');

        var played = sounds.Started.Skip(2).ToList();
        Assert.Equal(40, played.Count);
        Assert.Equal(kinds, played.Select(p => p.Clip).Distinct().Count());
        // Zipping the list with itself one step on pairs each sound with the next, 39 pairs for 40
        // sounds. With one name a repeat cannot be avoided, so the check is left out.
        if (kinds > 1) Assert.All(played.Zip(played.Skip(1)), p => Assert.NotEqual(p.First.Clip, p.Second.Clip));
        Assert.All(played, p => Assert.InRange(p.Volume, 0.2f, 0.6f));
        Assert.All(played, p => Assert.InRange(p.Pitch, 0.9f, 1.1f));
    }

    [Fact]
    public void AMissingClipWarnsWithItsNameAndPlaysNothingAndNoListIsLogged()
    {
        var audio = Build(null, "moo");

        audio.PlaySound("neigh", 1f, 1f);
        // A null list must not throw out of PlaySound; it shows up as an Exception entry in the
        // log instead.
        audio.PlaySound(null!, 0, 1, 1, 1, '|');

        // Only the music and the breeze from Build; neither call above started a voice.
        Assert.Equal(2, sounds.Started.Count);
        Assert.Contains((LogLevel.Warning, "[AUDIO MANAGER] sound not found: neigh"), logs);
        Assert.Contains(logs, l => l.Item1 == LogLevel.Exception);
        Assert.Null(audio.GetAudioClipByName("neigh"));
        Assert.Contains((LogLevel.Warning, "Audio clip not found: neigh"), logs);
    }

    [Fact]
    public void ThePlayersVolumesScaleTheMusicTheAmbienceAndTheEffects()
    {
        var audio = Build(null, "pop");
        AudioSettings.MusicVolume = 0.5f;
        AudioSettings.EffectsVolume = 0.25f;
        // The volumes change while music and breeze are already playing, so a frame passes before
        // they are measured.
        Frames(1);

        audio.PlaySound("pop", 0.8f, 1f);

        // Own volume times the player's: music 0.4 × 0.5 = 0.2, breeze 1 × 0.5 = 0.5, pop 0.8 ×
        // 0.25 = 0.2. The breeze shows that ambience follows the music volume, as the effects
        // volume would give 0.25.
        Assert.Equal(0.2f, sounds.Heard(sounds.VoiceOf("music")), 4);
        Assert.Equal(0.5f, sounds.Heard(sounds.VoiceOf("breeze")), 4);
        Assert.Equal(0.2f, sounds.Heard(sounds.VoiceOf("pop")), 4);
    }

    public override void Dispose()
    {
        AudioSettings.Backend = saved;
        AudioSettings.MusicVolume = AudioSettings.EffectsVolume = 1f;
        // The event is static: left subscribed, it would keep this instance alive and go on
        // filling its list during later tests.
        Log.Written -= Capture;
        base.Dispose();
    }
}
