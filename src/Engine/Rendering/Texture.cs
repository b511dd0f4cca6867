namespace ManureManor.Engine.Rendering;

/// <summary>
/// An RGBA image owned by the engine (straight alpha, rows top to bottom). The host uploads it to the
/// GPU the first time it is drawn and again whenever <see cref="Version"/> changes. Once uploaded, the host
/// may let go of the CPU copy (<see cref="ReleasePixels"/>); reading <see cref="Pixels"/> then fetches it back.
/// </summary>
public sealed class Texture
{
    static int nextId;
    byte[]? pixels;
    Func<Texture, byte[]>? restore;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException($"texture '{name}' pixel buffer has the wrong size");
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// RGBA bytes, row 0 at the top. After a release the first read fetches them back (slow, and only on the
    /// host's thread); hold the array only while writing it and call <see cref="MarkChanged"/> right after.
    /// </summary>
    public byte[] Pixels => pixels ??= Restore();
    /// <summary>False after <see cref="ReleasePixels"/> until something reads the pixels again.</summary>
    public bool HoldsPixels => pixels is not null;
    /// <summary>Bumped after the pixels change so the host uploads them again.</summary>
    public int Version { get; private set; }
    /// <summary>Generate mipmaps on upload (world art); off for UI pages drawn near 1:1.</summary>
    public bool Mipmaps { get; set; } = true;

    public void MarkChanged() => Version++;

    /// <summary>Raised on the main thread when a texture is dropped, so the host lets its GPU copy go.</summary>
    public static event Action<Texture>? Dropped;

    /// <summary>True once <see cref="Drop"/> was called; nothing may draw it after that.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>Lets the texture go for good, its pixels and the host's GPU copy; call on the main thread.</summary>
    public void Drop()
    {
        if (IsDropped) return;
        IsDropped = true;
        pixels = null;
        restore = null;
        Dropped?.Invoke(this);
    }

    /// <summary>Drops the CPU copy; <paramref name="restore"/> gives the pixels back when they are read again.</summary>
    public void ReleasePixels(Func<Texture, byte[]> restore)
    {
        this.restore = restore;
        pixels = null;
    }

    byte[] Restore()
    {
        var p = restore?.Invoke(this) ?? throw new InvalidOperationException($"texture '{Name}' has no pixels to restore");
        if (p.Length != Width * Height * 4) throw new InvalidOperationException($"texture '{Name}' came back with the wrong size");
        return p;
    }
}
