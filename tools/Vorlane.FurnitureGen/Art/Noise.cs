namespace Vorlane.FurnitureGen.Art;

/// <summary>Repeatable value noise from integer hashing, so every run paints the same pictures.</summary>
public static class Noise
{
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth noise in [0, 1) that repeats every <paramref name="period"/> cells along each axis.</summary>
    public static float Value(float x, float y, int seed, int periodX = int.MaxValue, int periodY = int.MaxValue)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var u = fx * fx * (3f - (2f * fx));
        var v = fy * fy * (3f - (2f * fy));
        float At(int i, int j) => Hash(Wrap(i, periodX), Wrap(j, periodY), seed);
        var top = Lerp(At(x0, y0), At(x0 + 1, y0), u);
        var bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), u);
        return Lerp(top, bottom, v);
    }

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static int Wrap(int i, int period) => period == int.MaxValue ? i : ((i % period) + period) % period;
}
