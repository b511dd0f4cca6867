using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using ManureManor.Engine.Core;
using Raylib_cs;
using EngineTexture = ManureManor.Engine.Rendering.Texture;

namespace ManureManor.Desktop;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again when their pixels change. Once a
/// texture is on the GPU its CPU pixels are let go (an atlas page is tens of megabytes); the rare reader
/// after that, such as a greyscale copy, gets them read back from the GPU.
/// </summary>
sealed class TextureCache : IDisposable
{
    struct Entry { public Texture2D Gpu; public int Version; }

    readonly Dictionary<int, Entry> entries = new();
    readonly Func<EngineTexture, byte[]> readBack;
    // Pages this large are worth a collection after their upload; small textures are not.
    const long LargeBytes = 4L << 20;

    public TextureCache()
    {
        readBack = ReadBack;
        EngineTexture.Dropped += Forget;
    }

    public int Count => entries.Count;

    /// <summary>The uploaded pages as "WxH" (an "m" when mipmapped), comma separated: what a bare program must hold too.</summary>
    public string PagesSummary()
    {
        var parts = new List<string>();
        foreach (var e in entries.Values)
            if (e.Gpu.Id != 0) parts.Add(string.Create(CultureInfo.InvariantCulture, $"{e.Gpu.Width}x{e.Gpu.Height}{(e.Gpu.Mipmaps > 1 ? "m" : "")}"));
        return string.Join(',', parts);
    }

    public unsafe uint Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture.Id, out var e) && e.Version == texture.Version)
        {
            // Someone read the pixels back without changing them: the GPU copy is still the truth.
            if (texture.HoldsPixels) texture.ReleasePixels(readBack);
            return e.Gpu.Id;
        }
        if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        Texture2D gpu;
        if (texture.Mipmaps && PageUpload.Available)
            gpu = PageUpload.Upload(texture.Pixels, texture.Width, texture.Height);
        else
        {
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
            if (texture.Mipmaps) Raylib.GenTextureMipmaps(ref gpu);
        }
        Raylib.SetTextureFilter(gpu, texture.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        entries[texture.Id] = new Entry { Gpu = gpu, Version = texture.Version };
        if (gpu.Id != 0)
        {
            texture.ReleasePixels(readBack);
            // Under a software renderer the GPU copy lives in this process too: give the CPU copy back
            // before the next page is uploaded, or both sit in memory at once. Steady frames allocate next
            // to nothing, so no ordinary collection would come to free it.
            if ((long)texture.Width * texture.Height * 4 >= LargeBytes) ReturnMemory();
        }
        return gpu.Id;
    }

    // Aggressive, so the emptied memory goes back to the system rather than waiting in the heap.
    static void ReturnMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    unsafe byte[] ReadBack(EngineTexture texture)
    {
        var pixels = new byte[texture.Width * texture.Height * 4];
        if (!entries.TryGetValue(texture.Id, out var e) || e.Gpu.Id == 0) return pixels;
        // Level 0 is exactly what was uploaded; the mipmaps below it are not read.
        var img = Raylib.LoadImageFromTexture(e.Gpu);
        try
        {
            if (img.Data != null && img.Width == texture.Width && img.Height == texture.Height && img.Format == PixelFormat.UncompressedR8G8B8A8)
                Marshal.Copy((IntPtr)img.Data, pixels, 0, pixels.Length);
            else Log.Warning($"texture '{texture.Name}' could not be read back from the GPU");
        }
        finally { Raylib.UnloadImage(img); }
        return pixels;
    }

    // A dropped texture is never drawn again; under a software renderer its GPU copy is this process's memory.
    void Forget(EngineTexture texture)
    {
        if (!entries.Remove(texture.Id, out var e) || e.Gpu.Id == 0) return;
        // What the batch has queued may still sample it.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(e.Gpu);
    }

    public void Dispose()
    {
        EngineTexture.Dropped -= Forget;
        foreach (var e in entries.Values) if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
