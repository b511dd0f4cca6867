using System.Runtime.InteropServices;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// Uploads a mipmapped RGBA page into storage made for its whole mip chain at once. Given level 0 alone,
/// the driver first stores that level by itself and, once the mipmaps come, moves everything into a
/// new whole-chain copy: for a moment the page is in memory twice, which under a software renderer is
/// this process's memory.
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
        glGenerateMipmap(Texture2D);
        glBindTexture(Texture2D, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }
}
