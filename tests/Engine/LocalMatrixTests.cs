/*
 * Compares Transform.LocalMatrix with a reference built by Product, which multiplies the library's
 * own scale, rotation and translation matrices. One test feeds it named poses with awkward values
 * such as mirrored, zero and negative zero scales, the other 20,000 seeded random ones. Both hand
 * the pair to AssertSameBits, which allows no tolerance, so even a regrouped sum that rounds
 * differently in LocalMatrix can fail here.
 */
using System.Numerics;
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Engine;

/// <summary>
/// A transform writes its local matrix out instead of multiplying scale, rotation and translation: it must give
/// the product's bits, zeros' signs included, or kept drawings and the schedule checks would drift apart.
/// </summary>
public class LocalMatrixTests
{
    public static TheoryData<string, Vector3, Vector3, Vector3> Cases => new()
    {
        { "nothing", Vector3.One, Vector3.Zero, Vector3.Zero },
        { "animal facing right (mirrored)", new(-1, 1, 1), new(0, 0, 14), new(2.5f, 0.3f, -4f) },
        { "flat on the ground", Vector3.One, new(90, 0, 0), new(-3f, 0f, 12.25f) },
        { "half turn", new(2, 2, 1), new(0, 0, 180), new(0.5f, -0.5f, 0) },
        { "quarter turn, squashed", new(1.09f, 0.88f, 1), new(0, 0, -90), new(0, -0.07f, 0) },
        { "shrunk to nothing", Vector3.Zero, new(10, 20, 30), new(1, 2, 3) },
        { "negative zeros", new(-0f, 1, -1), new(0, 0, 0), new(-0f, -0f, -0f) },
        { "every axis", new(0.3f, -7f, 2f), new(33, -71, 145), new(-1e4f, 3e-5f, 77f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WrittenOutIsTheProduct(string name, Vector3 scale, Vector3 euler, Vector3 position)
    {
        // Cases give degrees as (x, y, z), while the library wants radians in the order yaw,
        // pitch, roll, which is y, x, z.
        const float r = MathF.PI / 180f;
        var q = Quaternion.CreateFromYawPitchRoll(euler.Y * r, euler.X * r, euler.Z * r);
        AssertSameBits(name, Product(scale, q, position), Transform.LocalMatrix(scale, q, position));
    }

    [Fact]
    public void WrittenOutIsTheProductForRandomTransforms()
    {
        // The fixed seed makes draw i the same on each run, so a failure can be found again by its
        // index. Adding or removing a Next call shifts the values of all later draws.
        var rng = new Random(27);
        float Next() => (float)(rng.NextDouble() * 20 - 10);
        for (int i = 0; i < 20_000; i++)
        {
            // Exact zeros and ones in some of the parts, as the game's parts mostly have.
            var s = i % 3 == 0 ? Vector3.One : new Vector3(i % 7 == 0 ? -Next() : Next(), Next(), i % 5 == 0 ? 1 : Next());
            // The remainders mix special cases: draw 4 has no rotation, draw 10 has a zero x part,
            // and draw 6 has zero x and y parts, a turn about z alone. Normalizing makes the four
            // random parts a proper rotation.
            var q = i % 4 == 0 ? Quaternion.Identity
                : Quaternion.Normalize(new Quaternion(i % 2 == 0 ? 0 : Next(), i % 6 == 0 ? 0 : Next(), Next(), Next()));
            var t = new Vector3(Next(), i % 9 == 0 ? 0 : Next(), Next());
            AssertSameBits($"draw {i}", Product(s, q, t), Transform.LocalMatrix(s, q, t));
        }
    }

    /// <summary>
    /// The library multiplies row vectors, so the leftmost matrix acts first: scale, then rotate,
    /// then move. In another order the translation itself would be scaled or turned.
    /// </summary>
    static Matrix4x4 Product(Vector3 s, Quaternion q, Vector3 t) =>
        Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(t);

    static void AssertSameBits(string name, Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                // Bits are compared because == calls 0 and -0 equal and would let a wrong zero
                // sign through.
                int e = BitConverter.SingleToInt32Bits(expected[row, col]), a = BitConverter.SingleToInt32Bits(actual[row, col]);
                Assert.True(e == a, $"{name}: M{row + 1}{col + 1} is {actual[row, col]} (bits {a:x8}), the product gives {expected[row, col]} ({e:x8})");
            }
    }
}
