/*
 * Ages, moves and emits an effect's particles, and turns the live ones into screen quads. Step
 * moves the old particles before it spawns, so a new one first moves on the next step. Live
 * particles fill the first count slots of the array, which stepping, spawning and drawing all rely
 * on. Prepare stores the view that the drawing Emit then reads.
 */
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics.Particles;

// Stepping and drawing of the particles.
public sealed partial class ParticleEffect
{
    internal void Step(float dt)
    {
        if (count == 0 && !playing) return;
        var down = Vector3.Transform(-Vector3.UnitY, Transform.Rotation) * Gravity;
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            // The last live particle fills the gap, and i stays put so that one is aged in this
            // step too.
            if (p.Age >= p.Lifetime) { particles[i] = particles[--count]; continue; }
            p.Velocity += down * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
        if (!playing) return;
        if (!burstDone) { burstDone = true; Emit(BurstCount); }
        if (IsEmitting)
        {
            // A run that ends mid-step emits only for its remainder: with Duration 1, elapsed 0.9
            // and dt 0.25, 0.1 seconds count.
            float runLeft = Looping ? dt : MathF.Min(dt, Duration - elapsed);
            emitDebt += RatePerSecond * MathF.Max(0, runLeft);
            int n = (int)emitDebt;
            // The fraction carries over, so low rates still emit: 10 per second at dt 0.04 adds
            // 0.4 a step, giving the first particle on the third.
            emitDebt -= n;
            Emit(n);
        }
        elapsed += dt;
        if (Looping && Duration > 0 && elapsed >= Duration)
        {
            // Keeping the overshoot holds the loop's rhythm; the next burst comes with the
            // following step.
            elapsed %= Duration;
            burstDone = false;
        }
        if (!Looping && elapsed >= Duration && count == 0) playing = false;
    }

    void Spawn()
    {
        // A full array drops the new particle rather than replacing an old one.
        if (count == particles.Length) return;
        if (count == 0) Simulation?.Wake(this);
        var rot = Transform.Rotation;
        float deg = Direction + (NextValue() - 0.5f) * ConeAngle;
        float a = deg * MathF.PI / 180f;
        var dir = Vector3.Transform(new Vector3(MathF.Cos(a), MathF.Sin(a), 0), rot);
        var offset = Vector3.Zero;
        if (SpawnRadius > 0)
        {
            // Uniform over the disc: the square root spreads the radii as the area grows.
            float turn = NextValue() * 2f * MathF.PI, r = MathF.Sqrt(NextValue()) * SpawnRadius;
            offset = Vector3.Transform(new Vector3(MathF.Cos(turn) * r, MathF.Sin(turn) * r, 0), rot);
        }
        // The lifetime floor keeps the age ratio in drawing from dividing by zero.
        particles[count++] = new Particle
        {
            Position = Transform.Position + offset,
            Velocity = dir * Between(StartSpeed),
            Lifetime = MathF.Max(1e-3f, Between(Lifetime)),
            Size = Between(StartSize),
            Spin = Between(Spin),
        };
    }

    float Between(Vector2 range) => range.X + (range.Y - range.X) * NextValue();

    // The effect's own random numbers (xorshift), in [0, 1].
    float NextValue()
    {
        // The state must not be zero, since these shifts would keep it zero.
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) * (1f / 16777215f);
    }

    internal override bool Prepare(in WorldView v)
    {
        if (count == 0 || (Flourish && Application.ReducedMotion)) return false;
        view = v;
        return true;
    }

    internal override void Emit(RenderList list)
    {
        var r = view.Visible;
        var tex = Sprite?.Texture;
        var src = Sprite?.Rect ?? default;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            float t = p.Age / p.Lifetime;
            float size = p.Size * (SizeOverLife.X + (SizeOverLife.Y - SizeOverLife.X) * t);
            float half = size * 0.5f;
            if (p.Position.X + half < r.XMin || p.Position.X - half > r.XMax || p.Position.Z + half < r.YMin || p.Position.Z - half > r.YMax) continue;
            var color = Color.Lerp(StartColor, EndColor, t);
            if (color.A <= 0) continue;
            var c = view.ToScreen(p.Position);
            float h = half * view.PixelsPerUnit;
            float ang = p.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * h;
            // The first half-edge turned by 90 degrees, so the quad stays square at any rotation.
            var ay = new Vector2(-ax.Y, ax.X);
            list.Quad(tex, src, c - ax - ay, c + ax - ay, c + ax + ay, c - ax + ay, color);
        }
    }
}
