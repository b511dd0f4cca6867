using System.Runtime.CompilerServices;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.UI;

/// <summary>Grey copies of textures for the greyscale material, made once per texture version.</summary>
internal static class GreyscaleTextures
{
    sealed class Entry { public Texture? Grey; public int Version = -1; }

    static readonly ConditionalWeakTable<Texture, Entry> copies = new();

    public static Texture Get(Texture source)
    {
        var e = copies.GetOrCreateValue(source);
        if (e.Version == source.Version && e.Grey is not null) return e.Grey;
        // Rebuilt in place after the first time so the host keeps one upload slot per copy.
        e.Grey ??= new Texture(source.Name + "#grey", source.Width, source.Height) { Mipmaps = source.Mipmaps };
        var src = source.Pixels;
        var dst = e.Grey.Pixels;
        for (int i = 0; i < src.Length; i += 4)
        {
            byte l = (byte)Math.Clamp((int)(src[i] * 0.299f + src[i + 1] * 0.587f + src[i + 2] * 0.114f + 0.5f), 0, 255);
            dst[i] = dst[i + 1] = dst[i + 2] = l;
            dst[i + 3] = src[i + 3];
        }
        e.Grey.MarkChanged();
        e.Version = source.Version;
        return e.Grey;
    }
}
