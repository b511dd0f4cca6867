/*
 * Builds a one-object scene that draws a test picture each frame and plays one short sound.
 * Register makes the scene known to the world and loads it at once. Awake makes the checker
 * texture and the sound a single time; after that Update adds up the elapsed time and Collect
 * turns it into the angle of a spinning quad. The component is in the renderer's pass list just
 * while it is enabled.
 */
using System.Numerics;
using ManureManor.Engine;

namespace ManureManor.Desktop;

/// <summary>A stand-in scene that exercises the draw path: fills, a texture, text with an outline, a clip.</summary>
sealed class PlaceholderScene : Component, IRenderPass
{
    public const string SceneName = "HostCheck";
    Texture? checker;
    float t;

    public int Order => 0;

    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, _ => new GameObject("HostCheck").AddComponent<PlaceholderScene>());
        world.Scenes.LoadScene(SceneName);
    }

    protected override void Awake()
    {
        const int n = 64;
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Squares are 8 pixels wide: x 0 to 7 with y 0 gives 0, even, so dark; x 8 gives
                // 1, so light.
                bool dark = ((x / 8) + (y / 8)) % 2 == 0;
                int i = (y * n + x) * 4;
                px[i] = (byte)(dark ? 0x8a : 0xf4); px[i + 1] = (byte)(dark ? 0x5a : 0xe4); px[i + 2] = (byte)(dark ? 0x2b : 0xc1); px[i + 3] = 255;
                if (x < 16 && y < 16) { px[i] = 0xd0; px[i + 1] = 0x30; px[i + 2] = 0x30; }   // marks the top left
            }
        checker = new Texture("checker", n, n, px);
        var blip = Synth.Clip("blip", Synth.Sequence(Synth.Tone(988, 0.08f), Synth.Tone(1319, 0.17f)));
        GameObject.AddComponent<AudioChannel>().PlayOneShot(blip, 0.6f);
        Log.Message("placeholder scene up");
    }

    /// <summary>
    /// Add and remove must stay paired, or a disabled scene would go on drawing.
    /// </summary>
    protected override void OnEnable() => Renderer.AddPass(this);
    protected override void OnDisable() => Renderer.RemovePass(this);
    protected override void Update() => t += Time.DeltaTime;

    public void Collect(RenderList list)
    {
        // Sizes are written for a screen 1080 wide: at 540, u is 0.5 and the 400 quad becomes 200
        // pixels.
        float w = Screen.Width, h = Screen.Height, u = w / 1080f;
        list.Quad(null, default, new Rect(0, 0, w, h), Color.Hex("#6fb33f"));
        list.Quad(null, default, new Rect(0, h * 0.8f, w, h * 0.2f), Color.Hex("#8fd3ff"));
        list.Quad(checker, new Rect(0, 0, 64, 64), new Rect(w * 0.3f, h * 0.4f, 400 * u, 400 * u), Color.White);
        // A turning quad: corners move, so the batch has to take arbitrary shapes.
        var c = new Vector2(w * 0.5f, h * 0.25f);
        float r = 150 * u, a = t;
        // k counts quarter turns, so four values one apart, wrapping at 4, give a square. Its
        // corners lie 150 * u from the centre and it turns one radian a second.
        Vector2 Corner(float k) => c + r * new Vector2(MathF.Cos(a + k * MathF.PI / 2), MathF.Sin(a + k * MathF.PI / 2));
        list.Quad(checker, new Rect(0, 0, 64, 64), Corner(2.5f), Corner(3.5f), Corner(0.5f), Corner(1.5f), Color.Hex("#ffd54a"));
        list.Text("Manure Manor", new Vector2(60 * u, h - 200 * u), 110 * u, Color.White, true, 6 * u, Color.Hex("#5a3a1e"));
        list.Text("1.23M coins", new Vector2(60 * u, h - 300 * u), 64 * u, Color.Hex("#7cc01a"));
        list.PushClip(new Rect(w * 0.1f, h * 0.6f, w * 0.4f, 80 * u));
        // As wide as the screen on purpose: the clip should leave only 0.1 w to 0.5 w of it
        // visible.
        list.Quad(null, default, new Rect(0, h * 0.6f, w, 80 * u), Color.Hex("#f28c28"));
        list.Text("clipped text that runs far past the box", new Vector2(w * 0.1f, h * 0.6f + 10 * u), 56 * u, Color.White, true);
        list.PopClip();
    }
}
