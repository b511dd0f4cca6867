using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Engine.Animation;

/// <summary>
/// A named motion: a length in seconds, looping or not, and a sampler that poses the object's parts
/// for a time in seconds (0 to <see cref="Length"/>). Clips are shared by every copy of a template.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>A clip of <paramref name="length"/> seconds whose <paramref name="sample"/> poses the object for a time in seconds.</summary>
    public AnimationClip(string name, float length, bool looping, Action<GameObject, float>? sample = null)
    {
        if (length < 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), $"clip '{name}' needs a length of 0 or more seconds");
        Name = name;
        Length = length;
        Looping = looping;
        Sample = sample;
    }

    public string Name { get; }
    /// <summary>Seconds of one run at speed 1.</summary>
    public float Length { get; }
    public bool Looping { get; }
    /// <summary>Poses the object for a time in seconds within the clip.</summary>
    public Action<GameObject, float>? Sample { get; }

    /// <summary>
    /// A flip-book clip: shows <paramref name="frames"/> one after another on the first sprite renderer
    /// of the object (itself first, then its children).
    /// </summary>
    public static AnimationClip FromFrames(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool looping)
    {
        if (frames.Count == 0) throw new ArgumentException($"clip '{name}' has no frames");
        if (framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), $"clip '{name}' needs a positive frame rate");
        var copy = frames.ToArray();
        return new AnimationClip(name, copy.Length / framesPerSecond, looping, (go, t) =>
        {
            var r = go.GetComponentInChildren<SpriteRenderer>(true);
            if (r is null) return;
            int i = Math.Clamp((int)(t * framesPerSecond), 0, copy.Length - 1);
            r.Sprite = copy[i];
        });
    }

    public override string ToString() => Name;
}
