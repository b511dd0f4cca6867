using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// Uploads a mipmapped RGBA page into storage made for its whole mip chain at once. Given level 0 alone,
/// the driver first stores that level by itself and, once the mipmaps come, moves everything into a
/// new whole-chain copy: for a moment the page is in memory twice, which under a software renderer is
/// this process's memory. A power-of-two page gets its mipmaps halved here, as the software renderer would
/// make them, texel for texel: its own way first builds a program for it, a tenth of a second before the
/// first frame can show.
/// </summary>
static unsafe class PageUpload
{
    const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401, UnpackAlignment = 0x0CF5;
    const uint Rgba8 = 0x8058, MajorVersion = 0x821B, MinorVersion = 0x821C, NumExtensions = 0x821D, Extensions = 0x1F03;
    static bool? storage;

    [DllImport("libGL.so.1")] static extern void glGenTextures(int n, uint* textures);
    [DllImport("libGL.so.1")] static extern void glBindTexture(uint target, uint texture);
    [DllImport("libGL.so.1")] static extern void glPixelStorei(uint name, int value);
    [DllImport("libGL.so.1")] static extern void glTexStorage2D(uint target, int levels, uint internalFormat, int width, int height);
    [DllImport("libGL.so.1")] static extern void glTexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels);
    [DllImport("libGL.so.1")] static extern void glGenerateMipmap(uint target);
    [DllImport("libGL.so.1")] static extern void glGetIntegerv(uint name, int* value);
    [DllImport("libGL.so.1")] static extern byte* glGetStringi(uint name, uint index);

    /// <summary>Whole-chain storage is core from OpenGL 4.2 and an extension before it.</summary>
    public static bool Available => storage ??= HasStorage();

    static bool HasStorage()
    {
        int major = 0, minor = 0, count = 0;
        glGetIntegerv(MajorVersion, &major);
        glGetIntegerv(MinorVersion, &minor);
        if (major > 4 || (major == 4 && minor >= 2)) return true;
        glGetIntegerv(NumExtensions, &count);
        for (uint i = 0; i < count; i++)
            if (Marshal.PtrToStringAnsi((IntPtr)glGetStringi(Extensions, i)) == "GL_ARB_texture_storage") return true;
        return false;
    }

    public static Texture2D Upload(byte[] pixels, int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); }
        // What the batch has queued was meant for the bindings as they are.
        Rlgl.DrawRenderBatchActive();
        uint id;
        glGenTextures(1, &id);
        glBindTexture(Texture2D, id);
        glPixelStorei(UnpackAlignment, 4);
        glTexStorage2D(Texture2D, levels, Rgba8, width, height);
        fixed (byte* p = pixels) glTexSubImage2D(Texture2D, 0, 0, 0, width, height, Rgba, UnsignedByte, p);
        if (BitOperations.IsPow2(width) && BitOperations.IsPow2(height))
            fixed (byte* p = pixels) UploadHalvings(p, width, height, levels);
        else glGenerateMipmap(Texture2D);
        glBindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Levels 1 and down of the bound texture, each halved from the one above, in two buffers taken in turn.</summary>
    static void UploadHalvings(byte* level0, int width, int height, int levels)
    {
        // Each level is at most half the one above: the second buffer holds levels 2, 4, ...
        nuint first = (nuint)(Math.Max(1, width / 2) * Math.Max(1, height / 2) * 4);
        byte* buffers = (byte*)NativeMemory.Alloc(first + first / 2 + 4);
        try
        {
            byte* above = level0;
            for (int level = 1; level < levels; level++)
            {
                int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
                byte* below = level % 2 == 1 ? buffers : buffers + first;
                Halve(above, width, height, below, w, h);
                glTexSubImage2D(Texture2D, level, 0, 0, w, h, Rgba, UnsignedByte, below);
                above = below;
                width = w;
                height = h;
            }
        }
        finally { NativeMemory.Free(buffers); }
    }

    /// <summary>
    /// Each texel the blend of the four above it, across then down, each blend halfway and rounded up at the
    /// half: how the software renderer's linear filter rounds when it makes a mipmap.
    /// </summary>
    static void Halve(byte* above, int width, int height, byte* below, int w, int h)
    {
        int stride = width * 4, down = height > 1 ? stride : 0, across = width > 1 ? 4 : 0;
        for (int y = 0; y < h; y++)
        {
            byte* row = above + 2 * y * stride, to = below + y * w * 4;
            int x = 0;
            if (Sse2.IsSupported && width > 1)
            {
                // Four texels at a time: the even and odd texels of eight apart, then their rounded means.
                for (; x + 4 <= w; x += 4)
                {
                    var across0 = Across(row + 8 * x);
                    var across1 = Across(row + down + 8 * x);
                    Sse2.Store(to + 4 * x, Sse2.Average(across0, across1));
                }
            }
            for (; x < w; x++)
            {
                byte* a = row + 8 * x;
                for (int c = 0; c < 4; c++) to[4 * x + c] = (byte)Mid(Mid(a[c], a[c + across]), Mid(a[c + down], a[c + down + across]));
            }
        }
    }

    /// <summary>The rounded means of texels 0 and 1, 2 and 3, 4 and 5, 6 and 7 from <paramref name="p"/>.</summary>
    static Vector128<byte> Across(byte* p)
    {
        var first = Sse.LoadVector128((float*)p);
        var second = Sse.LoadVector128((float*)(p + 16));
        var even = Sse.Shuffle(first, second, 0b10_00_10_00).AsByte();
        var odd = Sse.Shuffle(first, second, 0b11_01_11_01).AsByte();
        return Sse2.Average(even, odd);
    }

    // Sse2.Average's own rounding: (x + y + 1) / 2.
    static int Mid(int x, int y) => (x + y + 1) >> 1;
}
