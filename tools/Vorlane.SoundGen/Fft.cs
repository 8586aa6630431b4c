/*
 * Replaces a signal's real and imaginary parts with its unscaled forward spectrum, first
 * reordering the samples and then merging ever longer blocks; the length must be a power of two,
 * the same for both arrays.
 */
namespace Vorlane.SoundGen;

/// <summary>An in-place radix-2 FFT, enough to look at where a sound's energy sits.</summary>
public static class Fft
{
    public static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        // j counts with its bits reversed, carrying downwards from the top: 4, 2, 6, 1, 5, 3, 7
        // for n = 8. Testing i < j stops a pair being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }

        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = -2 * Math.PI / len;
            for (var i = 0; i < n; i += len)
            {
                for (var k = 0; k < len / 2; k++)
                {
                    var (wr, wi) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var (ar, ai) = (re[i + k], im[i + k]);
                    var (br, bi) = (re[i + k + (len / 2)], im[i + k + (len / 2)]);
                    var (tr, ti) = ((br * wr) - (bi * wi), (br * wi) + (bi * wr));
                    re[i + k] = ar + tr;
                    im[i + k] = ai + ti;
                    re[i + k + (len / 2)] = ar - tr;
                    im[i + k + (len / 2)] = ai - ti;
                }
            }
        }
    }
}
