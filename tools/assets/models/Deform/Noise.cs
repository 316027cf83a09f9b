namespace Quillmere.Models;

/// <summary>Deterministic smooth 3-D value noise in [-1, 1], the same on every run for the same seed.</summary>
public static class Noise
{
    public static float At(Vector3 point, int seed = 0)
    {
        int x0 = (int)MathF.Floor(point.X), y0 = (int)MathF.Floor(point.Y), z0 = (int)MathF.Floor(point.Z);
        float fx = Smooth(point.X - x0), fy = Smooth(point.Y - y0), fz = Smooth(point.Z - z0);
        float Lattice(int dx, int dy, int dz) => Hash(x0 + dx, y0 + dy, z0 + dz, seed);
        float x00 = Lerp(Lattice(0, 0, 0), Lattice(1, 0, 0), fx), x10 = Lerp(Lattice(0, 1, 0), Lattice(1, 1, 0), fx);
        float x01 = Lerp(Lattice(0, 0, 1), Lattice(1, 0, 1), fx), x11 = Lerp(Lattice(0, 1, 1), Lattice(1, 1, 1), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    /// <summary>Two octaves, for a livelier wobble.</summary>
    public static float Fractal(Vector3 point, int seed = 0) => (At(point, seed) * 2 + At(point * 2.03f, seed + 17)) / 3;

    /// <summary>A hash of the lattice point to [-1, 1]; integer arithmetic keeps it identical everywhere.</summary>
    public static float Hash(int x, int y, int z, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + z * 1274126177 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x7FFFFF - 1;
        }
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
