using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace ManureManor.Bench.Bare;

/// <summary>
/// Opens a window with the game's flags and draws N textured sprites of one size over it, uncapped, printing
/// a line every 100 frames. The game's --report-draws gives N and the area; bench/ratios.py compares the two.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        int frames = 600, sprites = 500, width = 540, height = 960;
        float area = 500 * 64 * 64;
        bool msaa = false;
        string pages = "";
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--frames": frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--sprites": sprites = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--area": area = float.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--width": width = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--height": height = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--msaa": msaa = true; break;
                case "--pages": pages = Next(); break;
                default: Console.Error.WriteLine("unknown option " + args[i]); return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "bare");
        Raylib.SetTargetFPS(0);

        var textures = pages.Length > 0 ? PageTextures(pages) : [SpriteTexture()];
        float side = MathF.Sqrt(area / Math.Max(1, sprites));
        var positions = Positions(sprites, width, height, side);
        var source = new Rectangle(0, 0, Math.Min(256, textures[0].Width), Math.Min(256, textures[0].Height));
        Console.WriteLine("[BARE] ready");
        for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(60, 120, 50, 255));
            for (int i = 0; i < positions.Length; i++)
            {
                var p = positions[i];
                // Sprites come from one page, as most of the game's come from its world page.
                Raylib.DrawTexturePro(textures[0], source, new Rectangle(p.X, p.Y, side, side), Vector2.Zero, 0, Color.White);
            }
            Raylib.EndDrawing();
            // Stamped as the game's log stamps its line, so pack/startup.sh reads the two starts the same way.
            if (frame == 1)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [BARE] first frame shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after start"));
            if (frame % 100 == 0) Console.WriteLine("[BARE] frame=" + frame.ToString(CultureInfo.InvariantCulture));
        }
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>A soft-edged disc, mipmapped and trilinear like the game's world atlas.</summary>
    static Texture2D SpriteTexture()
    {
        var img = Raylib.GenImageGradientRadial(256, 256, 0.8f, new Color(250, 220, 170, 255), new Color(250, 220, 170, 0));
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        // Mipmaps come before the filter, since trilinear filtering blends between mip levels and
        // raylib checks that the texture has them.
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        return tex;
    }

    /// <summary>Pages of the given sizes ("4096x3648m,2048x1024"): "m" ones mipmapped and trilinear, like the game's.</summary>
    static Texture2D[] PageTextures(string sizes)
    {
        var list = new List<Texture2D>();
        foreach (var part in sizes.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            bool mip = part.EndsWith('m');
            // "4096x3648m" loses its "m" and splits into 4096 and 3648. A part without an "x"
            // fails on size[1].
            var size = part.TrimEnd('m').Split('x');
            int w = int.Parse(size[0], CultureInfo.InvariantCulture), h = int.Parse(size[1], CultureInfo.InvariantCulture);
            var img = Raylib.GenImageGradientRadial(w, h, 0.8f, new Color(250, 220, 170, 255), new Color(250, 220, 170, 0));
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            if (mip) Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, mip ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            list.Add(tex);
        }
        // A list of only commas yields no parts, so one default sprite is returned and Main can
        // rely on textures[0].
        return list.Count > 0 ? list.ToArray() : [SpriteTexture()];
    }

    /// <summary>Spread evenly over the window, the same places every run.</summary>
    static Vector2[] Positions(int n, int width, int height, float side)
    {
        var rng = new Random(7);
        var p = new Vector2[n];
        // Scales by the window less one sprite, so a 64-pixel sprite in a 540-wide window starts
        // between 0 and 476 and stays inside. Max keeps the range positive when the sprite is
        // larger than the window.
        for (int i = 0; i < n; i++)
            p[i] = new Vector2((float)rng.NextDouble() * Math.Max(1, width - side), (float)rng.NextDouble() * Math.Max(1, height - side));
        return p;
    }
}
