using System.Runtime.CompilerServices;

namespace Delve.Engine;

/// <summary>
/// 2D gradient noise over a fixed permutation table: the same point always gives the same value, so cave
/// layouts are seeded by offsetting the coordinates. The field repeats every 256 units on both axes.
/// </summary>
public static class Perlin
{
    /// <summary>
    /// Noise at a point: smooth, exactly 0.5 at integer coordinates, and within [0, 1]. The ends are reached
    /// only at a cell centre whose four corner gradients all point inwards (or all outwards); the result is
    /// clamped to [0, 1], the same on both sides, only so that float rounding there cannot step past them.
    /// </summary>
    public static float Noise(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int xi = (int)fx, yi = (int)fy;
        float dx = x - fx, dy = y - fy;

        // Hashes of the four corners; & 255 wraps negative cells too, and lets the bounds checks go.
        var p = Table;
        int a = p[xi & 255] + yi, b = p[(xi + 1) & 255] + yi;
        float n00 = Grad(p[a & 255], dx, dy);
        float n10 = Grad(p[b & 255], dx - 1f, dy);
        float n01 = Grad(p[(a + 1) & 255], dx, dy - 1f);
        float n11 = Grad(p[(b + 1) & 255], dx - 1f, dy - 1f);

        float u = Fade(dx), v = Fade(dy);
        float nx0 = n00 + u * (n10 - n00);
        float nx1 = n01 + u * (n11 - n01);
        // n lies in [-1, 1], reaching an end only at a cell centre with four diagonal gradients all in or all out.
        float n = nx0 + v * (nx1 - nx0);
        float result = 0.5f + 0.5f * n;
        return result < 0f ? 0f : result > 1f ? 1f : result;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    /// <summary>Dot product of the offset with one of eight gradients: four diagonals and four axes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Grad(int hash, float x, float y)
    {
        int h = hash & 7;
        // Table lookups instead of a branch per corner: the hash is effectively random, so branches mispredict.
        return GradX[h] * x + GradY[h] * y;
    }

    private static ReadOnlySpan<float> GradX => [1f, -1f, 1f, -1f, 1f, -1f, 0f, 0f];
    private static ReadOnlySpan<float> GradY => [1f, 1f, -1f, -1f, 0f, 0f, 1f, -1f];

    /// <summary>The classic 256-entry permutation.</summary>
    internal static ReadOnlySpan<byte> Table => [
        151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225, 140, 36, 103, 30, 69, 142,
        8, 99, 37, 240, 21, 10, 23, 190, 6, 148, 247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117,
        35, 11, 32, 57, 177, 33, 88, 237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175, 74, 165, 71,
        134, 139, 48, 27, 166, 77, 146, 158, 231, 83, 111, 229, 122, 60, 211, 133, 230, 220, 105, 92, 41,
        55, 46, 245, 40, 244, 102, 143, 54, 65, 25, 63, 161, 1, 216, 80, 73, 209, 76, 132, 187, 208, 89,
        18, 169, 200, 196, 135, 130, 116, 188, 159, 86, 164, 100, 109, 198, 173, 186, 3, 64, 52, 217, 226,
        250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212, 207, 206, 59, 227, 47, 16, 58, 17, 182,
        189, 28, 42, 223, 183, 170, 213, 119, 248, 152, 2, 44, 154, 163, 70, 221, 153, 101, 155, 167, 43,
        172, 9, 129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104, 218, 246, 97,
        228, 251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241, 81, 51, 145, 235, 249, 14, 239, 107,
        49, 192, 214, 31, 181, 199, 106, 157, 184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138,
        236, 205, 93, 222, 114, 67, 29, 24, 72, 243, 141, 128, 195, 78, 66, 215, 61, 156, 180,
    ];
}
