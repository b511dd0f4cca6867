using Raylib_cs;
using EngineTexture = ManureManor.Engine.Rendering.Texture;

namespace ManureManor.Desktop;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again when their pixels change.</summary>
sealed class TextureCache : IDisposable
{
    struct Entry { public Texture2D Gpu; public int Version; public EngineTexture Source; }

    readonly Dictionary<int, Entry> entries = new();

    public int Count => entries.Count;

    public unsafe uint Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture.Id, out var e) && e.Version == texture.Version) return e.Gpu.Id;
        if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            var img = new Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(img);
        }
        if (texture.Mipmaps)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        entries[texture.Id] = new Entry { Gpu = gpu, Version = texture.Version, Source = texture };
        return gpu.Id;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
