using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>
/// Textured quads gathered in our own vertex buffer and drawn with Raylib's default shader, one draw call per
/// run of one texture. Raylib's immediate calls cost several native calls per vertex; here a quad is four
/// stores, and the frame is one upload. Quads keep Raylib's corner order and coordinates, so the picture is
/// the same as drawing each one through rlgl, pixel for pixel.
/// </summary>
sealed unsafe class QuadBatch : IDisposable
{
    // 16-bit indices reach 65,536 vertices; a frame with more quads is drawn in several uploads.
    const int MaxQuads = 8192;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public float X, Y, U, V;
        public uint Rgba;   // bytes r, g, b, a in memory order
    }

    struct Box
    {
        public float X0, Y0, X1, Y1;
        public readonly bool Touches(in Box b) => X0 <= b.X1 && b.X0 <= X1 && Y0 <= b.Y1 && b.Y0 <= Y1;
        public readonly Box Union(in Box b) => new() { X0 = MathF.Min(X0, b.X0), Y0 = MathF.Min(Y0, b.Y0), X1 = MathF.Max(X1, b.X1), Y1 = MathF.Max(Y1, b.Y1) };
        public readonly float Area => (X1 - X0) * (Y1 - Y0);
    }

    /// <summary>Quads of one texture drawn together, linked in the order they came.</summary>
    struct Run
    {
        public uint Texture;
        public int Head, Tail, Count;
        public int Boxes;   // in use of this run's BoxesPerRun boxes
    }

    // A quad may join an earlier run of its texture when nothing drawn since touches it: disjoint quads
    // cover disjoint pixels, so drawing them in either order gives the same picture. How far back to look,
    // and how finely a run's covered area is kept, bound the cost per quad.
    const int LookBack = 8;
    const int BoxesPerRun = 8;

    readonly Vertex[] vertices = new Vertex[MaxQuads * 4];   // as they came
    readonly Vertex[] ordered = new Vertex[MaxQuads * 4];    // run by run, for the upload
    readonly int[] next = new int[MaxQuads];
    Run[] runs = new Run[64];
    Box[] boxes = new Box[64 * BoxesPerRun];
    int runCount, quads;
    readonly uint vao, vbo, ebo, shader;
    readonly int* locs;
    Vector2 offset;

    public QuadBatch()
    {
        shader = Rlgl.GetShaderIdDefault();
        locs = Rlgl.GetShaderLocsDefault();
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            // Two triangles per quad, as Raylib's own batch: 0-1-2 and 0-2-3.
            ushort v = (ushort)(q * 4);
            int i = q * 6;
            indices[i] = v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        vao = Rlgl.LoadVertexArray();
        if (vao != 0) Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * sizeof(Vertex), true);
        SetAttributes();
        fixed (ushort* p = indices) ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        if (vao != 0) Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    /// <summary>Moves the quads added from here on by this many pixels (the screen shake); clips stay put.</summary>
    public void SetOffset(Vector2 pixels) => offset = pixels;

    /// <summary>One quad with Raylib's corners: top-left, bottom-left, bottom-right, top-right.</summary>
    public void Add(uint texture, uint rgba,
        float x0, float y0, float u0, float v0, float x1, float y1, float u1, float v1,
        float x2, float y2, float u2, float v2, float x3, float y3, float u3, float v3)
    {
        if (quads == MaxQuads) Flush();
        // Moved as Raylib's own transform would move them, so a shaken picture has the same pixels too.
        x0 += offset.X; x1 += offset.X; x2 += offset.X; x3 += offset.X;
        y0 += offset.Y; y1 += offset.Y; y2 += offset.Y; y3 += offset.Y;
        var box = new Box
        {
            X0 = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3)), Y0 = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3)),
            X1 = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3)), Y1 = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3)),
        };
        int r = RunFor(texture, in box);
        int q = quads++;
        var v = vertices.AsSpan(q * 4, 4);
        v[0] = new Vertex { X = x0, Y = y0, U = u0, V = v0, Rgba = rgba };
        v[1] = new Vertex { X = x1, Y = y1, U = u1, V = v1, Rgba = rgba };
        v[2] = new Vertex { X = x2, Y = y2, U = u2, V = v2, Rgba = rgba };
        v[3] = new Vertex { X = x3, Y = y3, U = u3, V = v3, Rgba = rgba };
        ref var run = ref runs[r];
        next[q] = -1;
        if (run.Count == 0) run.Head = q;
        else next[run.Tail] = q;
        run.Tail = q;
        run.Count++;
        Cover(r, in box);
    }

    /// <summary>The run the quad joins: the latest of its texture if nothing after it touches the quad, else a new one.</summary>
    int RunFor(uint texture, in Box box)
    {
        int last = runCount - 1;
        if (last >= 0 && runs[last].Texture == texture) return last;
        for (int j = last - 1; j >= 0 && j >= last - LookBack; j--)
        {
            if (runs[j].Texture != texture) continue;
            for (int k = j + 1; k <= last; k++)
                if (Touches(k, in box)) return NewRun(texture);
            return j;
        }
        return NewRun(texture);
    }

    int NewRun(uint texture)
    {
        if (runCount == runs.Length)
        {
            Array.Resize(ref runs, runs.Length * 2);
            Array.Resize(ref boxes, runs.Length * BoxesPerRun);
        }
        runs[runCount] = new Run { Texture = texture };
        return runCount++;
    }

    bool Touches(int run, in Box box)
    {
        int first = run * BoxesPerRun, n = runs[run].Boxes;
        for (int i = first; i < first + n; i++)
            if (boxes[i].Touches(in box)) return true;
        return false;
    }

    /// <summary>Adds the quad's box to what the run covers: into a box it touches, a new one, or the one it grows least.</summary>
    void Cover(int run, in Box box)
    {
        int first = run * BoxesPerRun;
        ref int n = ref runs[run].Boxes;
        if (n > 0 && boxes[first + n - 1].Touches(in box)) { boxes[first + n - 1] = boxes[first + n - 1].Union(in box); return; }
        if (n < BoxesPerRun) { boxes[first + n++] = box; return; }
        int best = first;
        float growth = float.MaxValue;
        for (int i = first; i < first + n; i++)
        {
            float g = boxes[i].Union(in box).Area - boxes[i].Area;
            if (g < growth) { growth = g; best = i; }
        }
        boxes[best] = boxes[best].Union(in box);
    }

    /// <summary>Draw calls made since it was last set to 0: one per run of one texture.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Draws what was added, after whatever Raylib's own batch still holds.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        DrawCalls += runCount;
        // Runs go to the GPU one after another, each quad in the order it came.
        int at = 0;
        for (int r = 0; r < runCount; r++)
        {
            ref var run = ref runs[r];
            int first = at;
            // A run's quads mostly came one after another: each stretch of them is one copy.
            for (int q = run.Head; q >= 0; q = next[q])
            {
                int start = q;
                while (next[q] == q + 1) q++;
                int n = q - start + 1;
                vertices.AsSpan(start * 4, n * 4).CopyTo(ordered.AsSpan(at * 4, n * 4));
                at += n;
            }
            run.Head = first;
        }
        Rlgl.DrawRenderBatchActive();
        fixed (Vertex* p = ordered) Rlgl.UpdateVertexBuffer(vbo, p, quads * 4 * sizeof(Vertex), 0);
        Rlgl.EnableShader(shader);
        // As Raylib's batch draws: modelview then projection; z set inside the depth range Raylib's 2D uses.
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixTranslate(0, 0, -0.5f),
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = new Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Sampler2D, 1);
        if (vao == 0 || !Rlgl.EnableVertexArray(vao))
        {
            Rlgl.EnableVertexBuffer(vbo);
            SetAttributes();
            Rlgl.EnableVertexBufferElement(ebo);
        }
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < runCount; i++)
        {
            Rlgl.EnableTexture(runs[i].Texture);
            Rlgl.DrawVertexArrayElements(runs[i].Head * 6, runs[i].Count * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        quads = 0;
        runCount = 0;
    }

    void SetAttributes()
    {
        uint pos = (uint)locs[(int)ShaderLocationIndex.VertexPosition];
        uint tex = (uint)locs[(int)ShaderLocationIndex.VertexTexcoord01];
        uint col = (uint)locs[(int)ShaderLocationIndex.VertexColor];
        Rlgl.SetVertexAttribute(pos, 2, GlFloat, false, sizeof(Vertex), 0);
        Rlgl.EnableVertexAttribute(pos);
        Rlgl.SetVertexAttribute(tex, 2, GlFloat, false, sizeof(Vertex), 8);
        Rlgl.EnableVertexAttribute(tex);
        Rlgl.SetVertexAttribute(col, 4, GlUnsignedByte, true, sizeof(Vertex), 16);
        Rlgl.EnableVertexAttribute(col);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
    }
}
