namespace ManureManor.Engine.Rendering;

/// <summary>
/// An RGBA image owned by the engine (straight alpha, rows top to bottom). The host uploads it to the
/// GPU the first time it is drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    static int nextId;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException($"texture '{name}' pixel buffer has the wrong size");
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA bytes, row 0 at the top.</summary>
    public byte[] Pixels { get; }
    /// <summary>Bumped after the pixels change so the host uploads them again.</summary>
    public int Version { get; private set; }
    /// <summary>Generate mipmaps on upload (world art); off for UI pages drawn near 1:1.</summary>
    public bool Mipmaps { get; set; } = true;

    public void MarkChanged() => Version++;
}
