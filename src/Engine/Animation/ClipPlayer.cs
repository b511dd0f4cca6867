using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object. Clips advance once per frame in the world's
/// AfterUpdate phase by scaled frame time × <see cref="Speed"/>; a clip started during a frame shows its
/// start pose that frame (if it may be seen) and advances from the next. A non-looping clip stops at its end and holds that pose.
/// While disabled nothing advances. Below a cull group off screen the clips keep their time and their end
/// events but the pose waits; it is caught up when the group comes into view. Unknown clip names log one
/// warning each and change nothing.
/// </summary>
public sealed class ClipPlayer : Component, ICullGroupMember
{
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    readonly List<Transform> parts = new();
    readonly List<(Vector3 p, Quaternion r, Vector3 s)> fromPose = new();
    internal int RegistryIndex = -1;
    // Looked up once and kept until the hierarchy above changes, so a clock off screen leaves its transform alone;
    // coming into view, the group has the pose caught up before it is drawn.
    CullGroupWatch seen;
    Action? catchUpPose;
    const double EndTolerance = 1e-6;

    AnimationClip? current, previous;
    // Double so sixty frames of 1/60 s add up to a full second.
    double time, previousTime;
    float fadeElapsed, fadeDuration;
    bool playing;
    // The clip advanced without being posed (off screen).
    bool poseStale;
    int startFrame = -1;

    /// <summary>Playback rate of every clip; 1 is authored speed.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>The clip last started (still set after it finished or was stopped).</summary>
    public AnimationClip? CurrentClip => current;
    public IReadOnlyCollection<AnimationClip> Clips => clips.Values;
    /// <summary>True while the current clip runs (not stopped, not finished).</summary>
    public bool IsPlayingAny => playing;
    /// <summary>Seconds into the current clip; for looping clips it keeps growing past the length.</summary>
    public float Time => (float)time;

    /// <summary>
    /// Time into the current clip in lengths: 0 at the start, 1 after one length. For a looping clip it keeps
    /// growing (2.5 = halfway through the third run); a finished non-looping clip stays at 1.
    /// </summary>
    public float NormalizedTime => current is null ? 0f : current.Length <= 0 ? 1f : (float)(time / current.Length);

    /// <summary>Raised when a non-looping clip reaches its end.</summary>
    public event Action<AnimationClip>? Finished;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;
    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Seconds of one run of the clip at speed 1; 0 (with a warning) when unknown.</summary>
    public float GetClipLength(string name) => Find(name)?.Length ?? 0f;

    /// <summary>True when <paramref name="name"/> is the current clip and it is running.</summary>
    public bool IsPlaying(string name) => playing && current is not null && current.Name == name;

    /// <summary>Starts a clip (stopping any other) at a fraction of its length.</summary>
    public void Play(string name, float normalizedStart = 0f)
    {
        var clip = Find(name);
        if (clip is null) return;
        previous = null;
        Begin(clip, normalizedStart);
        SampleNow();
    }

    /// <summary>Starts a clip from its start while the pose blends from the old clip over <paramref name="seconds"/>.
    /// The old clip stops counting as playing at once.</summary>
    public void CrossFade(string name, float seconds)
    {
        var clip = Find(name);
        if (clip is null) return;
        if (seconds <= 0 || current is null) { Play(name); return; }
        previous = current;
        previousTime = time;
        fadeElapsed = 0;
        fadeDuration = seconds;
        parts.Clear();
        CollectParts(Transform);
        Begin(clip, 0);
        SampleNow();
    }

    protected override void OnEnable() => ClipSystem.For(Runtime.Current).Add(this);

    /// <summary>Whether its pose may be on screen (see <see cref="CullGroup.MayBeSeen"/>).</summary>
    internal bool MayBeSeen => seen.MayBeSeen(Transform, catchUpPose ??= CatchUpPose);

    void ICullGroupMember.CullGroupChanged() => seen.Forget();

    protected override void OnDisable()
    {
        Runtime.Current.FindSystem<ClipSystem>()?.Remove(this);
        seen.Forget();
    }

    void Begin(AnimationClip clip, float normalizedStart)
    {
        current = clip;
        time = Math.Max(0f, normalizedStart) * (double)clip.Length;
        if (!clip.Looping && time > clip.Length) time = clip.Length;
        playing = true;
        startFrame = Core.Time.FrameCount;
    }

    // A start pose off screen waits like any other pose.
    void SampleNow()
    {
        if (!IsActiveAndEnabled) return;
        if (MayBeSeen) Pose();
        else poseStale = true;
    }

    internal void Advance(float dt, bool pose = true)
    {
        if (current is null || (!playing && previous is null)) return;
        if (startFrame != Core.Time.FrameCount)
        {
            double step = (double)dt * Speed;
            if (playing) time += step;
            if (previous is not null)
            {
                previousTime += step;
                fadeElapsed += dt;
            }
        }
        bool finished = false;
        if (playing && !current.Looping && time >= current.Length - EndTolerance)
        {
            time = current.Length;
            playing = false;
            finished = true;
        }
        if (pose) Pose();
        else poseStale = true;
        if (previous is not null && fadeElapsed >= fadeDuration) previous = null;
        if (finished) Finished?.Invoke(current);
    }

    /// <summary>
    /// Poses the clip at its time now if it advanced unposed off screen: for when something is about to read where
    /// a part is (the fork a farmer throws from), so it finds the part where it would be on screen.
    /// </summary>
    public void CatchUpPose()
    {
        if (poseStale && IsActiveAndEnabled) Pose();
    }

    void Pose()
    {
        poseStale = false;
        if (current is null) return;
        if (previous is not null && fadeElapsed < fadeDuration)
        {
            previous.Sample?.Invoke(GameObject, Wrap(previous, previousTime));
            fromPose.Clear();
            foreach (var t in parts) fromPose.Add((t.LocalPosition, t.LocalRotation, t.LocalScale));
            current.Sample?.Invoke(GameObject, Wrap(current, time));
            float w = Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
            for (int i = 0; i < parts.Count; i++)
            {
                var t = parts[i]; var f = fromPose[i];
                t.LocalPosition = Vector3.Lerp(f.p, t.LocalPosition, w);
                t.LocalRotation = Quaternion.Slerp(f.r, t.LocalRotation, w);
                t.LocalScale = Vector3.Lerp(f.s, t.LocalScale, w);
            }
            return;
        }
        current.Sample?.Invoke(GameObject, Wrap(current, time));
    }

    void CollectParts(Transform t)
    {
        parts.Add(t);
        for (int i = 0; i < t.ChildCount; i++) CollectParts(t.GetChild(i));
    }

    static float Wrap(AnimationClip clip, double t)
    {
        if (clip.Length <= 0) return 0;
        if (!clip.Looping) return (float)Math.Clamp(t, 0, clip.Length);
        double r = t % clip.Length;
        return (float)(r < 0 ? r + clip.Length : r);
    }

    AnimationClip? Find(string name)
    {
        if (clips.TryGetValue(name, out var c)) return c;
        if (warned.Add(name)) Log.Warning($"clip not found on '{GameObject.Name}': '{name}'");
        return null;
    }
}
