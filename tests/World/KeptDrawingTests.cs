using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;
using ManureManor.Engine.Rendering;
using ManureManor.Game.CameraInput;

namespace ManureManor.Tests.World;

/// <summary>
/// The world pass keeps a sprite's corners while its transform is unchanged, and what it gathered of a plot while
/// nothing in it changes. A played stretch of the farm
/// (animals walking, poop made and thrown, trucks, the camera scrolled and jumping, a plot bought, upgraded and
/// reset, a taller window) must draw, frame by frame, exactly what the same stretch draws when every frame is
/// prepared from scratch.
/// </summary>
public class KeptDrawingTests
{
    const int Frames = 1500;

    [Fact]
    public void APlayedStretchDrawsFrameByFrameWhatAFrameBuiltFromScratchDraws()
    {
        var kept = Stretch.Play(incremental: true);
        var fresh = Stretch.Play(incremental: false);
        Assert.True(kept.Kept > 0, "nothing was ever kept, so nothing kept was compared");
        Assert.True(kept.Thrown > 0, "no poop was thrown in the stretch");
        for (int frame = 0; frame < Frames; frame++)
        {
            if (kept.Hashes[frame] == fresh.Hashes[frame]) continue;
            // Only on failure: play both again to that frame and show the first command that differs.
            var a = Stretch.Play(incremental: true, describe: frame).Description!;
            var b = Stretch.Play(incremental: false, describe: frame).Description!;
            int i = 0;
            while (i < a.Count && i < b.Count && a[i] == b[i]) i++;
            Assert.Fail($"frame {frame} ({Stretch.DoneBy(frame)}): command {i} of {a.Count} kept / {b.Count} from scratch\n" +
                        $"kept:    {(i < a.Count ? a[i] : "(none)")}\nscratch: {(i < b.Count ? b[i] : "(none)")}");
        }
    }

    sealed record Run(List<int> Hashes, long Kept, int Thrown, List<string>? Description);

    sealed class Stretch : WorldSession
    {
        /// <summary>What the stretch has done by a frame, for a failure's message.</summary>
        public static string DoneBy(int frame) => string.Join(", ", acts.Where(a => a.Frame <= frame).Select(a => a.What).DefaultIfEmpty("nothing yet"));

        static readonly (int Frame, string What)[] acts =
        {
            (200, "scrolled down slowly"), (320, "bought the next plot"), (420, "upgraded a plot and added animals"),
            (560, "reset a plot"), (700, "jumped down the map"), (900, "jumped back"), (1000, "made the window taller"),
            (1200, "scrolled up slowly"),
        };

        public static Run Play(bool incremental, int describe = -1)
        {
            using var s = new Stretch();
            return s.PlayOnce(incremental, describe);
        }

        Run PlayOnce(bool incremental, int describe)
        {
            Boot(MidGameFixture, seed: 11);
            var system = Runtime.GetSystem<WorldRenderSystem>();
            system.Incremental = incremental;
            var list = new RenderList();
            var hashes = new List<int>(Frames);
            List<string>? description = null;
            int thrown = 0;
            long kept = 0;
            for (int frame = 0; frame < Frames; frame++)
            {
                Act(frame);
                Step();
                list.Clear();
                system.Collect(list);
                kept += system.LastKeptCount;
                hashes.Add(Hash(list));
                if (frame == describe) description = Describe(list);
            }
            foreach (var poop in ManureManor.Game.World.PoopCreator.Instance!.PoopComponents)
                if (poop.WasThrown) thrown++;
            return new Run(hashes, kept, thrown, description);
        }

        static void Act(int frame)
        {
            var rig = CameraController.Instance!.Transform;
            if (frame is >= 200 and < 260 || frame is >= 1200 and < 1260)
                rig.Position = rig.Position with { Z = rig.Position.Z + (frame < 1200 ? -0.1f : 0.1f) };
            var plots = Farms.Farms;
            switch (frame)
            {
                case 320:
                    Farms.SetFarmAsBought(plots.First(f => !f.IsBought), null);
                    break;
                case 420:
                    var upgraded = plots.First(f => f.IsBought);
                    for (int i = 0; i < 3; i++) { Game.AddMoney(Farms.GetUpgradePrice(upgraded), false, false); Farms.UpgradeFarm(upgraded); }
                    Farms.AddAnimal(upgraded);
                    break;
                case 560:
                    var reset = plots.Last(f => f.IsBought && f.AnimalsCount > 1);
                    Farms.ResetFarm(reset);
                    Farms.AddAnimal(reset);
                    break;
                case 700:
                    rig.Position = rig.Position with { Z = rig.Position.Z - 40f };
                    break;
                case 900:
                    rig.Position = rig.Position with { Z = rig.Position.Z + 40f };
                    break;
                case 1000:
                    Screen.SetSize(1080, 2160);
                    break;
            }
        }

        static int Hash(RenderList list)
        {
            var h = new HashCode();
            foreach (ref readonly var c in list.Commands)
            {
                h.Add(c.Kind);
                h.Add(c.Texture?.Name);
                h.Add(c.Source);
                h.Add(Bits(c.P0)); h.Add(Bits(c.P1)); h.Add(Bits(c.P2)); h.Add(Bits(c.P3));
                h.Add(c.Color);
                h.Add(c.Text);
                h.Add(BitConverter.SingleToInt32Bits(c.FontSize));
                h.Add(c.Clip);
            }
            return h.ToHashCode();
        }

        // Exact to the bit: a kept corner must be the very number a fresh one would be.
        static long Bits(System.Numerics.Vector2 v) => ((long)BitConverter.SingleToInt32Bits(v.X) << 32) | (uint)BitConverter.SingleToInt32Bits(v.Y);

        static List<string> Describe(RenderList list)
        {
            var lines = new List<string>();
            foreach (ref readonly var c in list.Commands)
                lines.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"{c.Kind} {c.Texture?.Name} {c.Source} {c.P0:R} {c.P1:R} {c.P2:R} {c.P3:R} {c.Color} {c.Text}"));
            return lines;
        }
    }
}
