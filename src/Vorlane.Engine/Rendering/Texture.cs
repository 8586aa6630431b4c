using System.Runtime.InteropServices;

namespace Vorlane.Engine.Rendering;

/// <summary>
/// A picture of RGBA bytes held on the CPU. Row 0 of <see cref="Pixels"/> is the TOP row, as in image
/// files; texture coordinate v = 0 is the bottom, so a backend that uploads the rows as stored samples at 1 − v.
/// Every change bumps <see cref="Version"/> so the GPU copy is refreshed. A picture read from a file decodes its
/// pixels on first use and may let them go again while unchanged (<see cref="ReleasePixels"/>): a headless run never
/// needs them, and a window needs them only until they are on the GPU.
/// </summary>
public sealed class Texture
{
    /// <summary>The largest side accepted, to keep a bad file from asking for gigabytes.</summary>
    public const int MaxSize = 16384;

    private static int nextId;

    private readonly Func<Color32[]>? read;
    private Color32[]? pixels;
    private int versionWhenRead;

    public Texture(int width, int height, string name = "Texture")
        : this(width, height, name, read: null)
    {
        pixels = new Color32[width * height];
    }

    private Texture(int width, int height, string name, Func<Color32[]>? read)
    {
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture {name}: {width} x {height} is not between 1 and {MaxSize} on each side");
        }

        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        this.read = read;
    }

    /// <summary>A number unique to this texture for the run, for sorting draws.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Width × Height pixels, row by row from the top; call <see cref="MarkChanged"/> after editing in place. Ask for
    /// them again each time rather than keeping the array: a picture read from a file may have let it go meanwhile.
    /// </summary>
    public Color32[] Pixels => pixels ?? ReadPixels();

    /// <summary>Whether the pixels are in memory now (a picture read from a file has none until first asked).</summary>
    public bool HasPixelsInMemory => pixels is not null;

    /// <summary>The pixels as R, G, B, A bytes, ready to upload.</summary>
    public ReadOnlySpan<byte> PixelBytes => MemoryMarshal.AsBytes(Pixels.AsSpan());

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public WrapMode WrapMode { get; set; } = WrapMode.Repeat;

    public int Version { get; private set; }

    /// <summary>
    /// A picture whose pixels <paramref name="read"/> gives (Width × Height, top row first) when first asked for, and
    /// again whenever asked after <see cref="ReleasePixels"/>; it must give the same pixels every time.
    /// <paramref name="readAlready"/> is what it gives, when the caller has it at hand already.
    /// </summary>
    public static Texture FromReader(int width, int height, Func<Color32[]> read, string name = "Texture", Color32[]? readAlready = null)
    {
        ArgumentNullException.ThrowIfNull(read);
        var texture = new Texture(width, height, name, read);
        texture.MarkChanged();
        if (readAlready is not null)
        {
            texture.Keep(readAlready);
        }

        return texture;
    }

    /// <summary>
    /// Lets the pixels go when they can be read again unchanged: a picture from a reader that nobody changed since.
    /// False (and the pixels kept) otherwise.
    /// </summary>
    public bool ReleasePixels()
    {
        if (read is null || pixels is null || Version != versionWhenRead)
        {
            return false;
        }

        pixels = null;
        return true;
    }

    /// <summary>A copy of the given pixels (Width × Height, top row first).</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<Color32> pixels, string name = "Texture")
    {
        var texture = new Texture(width, height, name);
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>A copy of R, G, B, A bytes (4 × Width × Height, top row first).</summary>
    public static Texture FromBytes(int width, int height, ReadOnlySpan<byte> rgba, string name = "Texture")
    {
        var texture = new Texture(width, height, name);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"texture {name}: {rgba.Length} bytes for {width} x {height} RGBA pixels", nameof(rgba));
        }

        rgba.CopyTo(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        texture.MarkChanged();
        return texture;
    }

    /// <summary>The pixel at column x, row y counted from the top.</summary>
    public Color32 GetPixel(int x, int y) => Pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color)
    {
        Pixels[Index(x, y)] = color;
        MarkChanged();
    }

    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != Pixels.Length)
        {
            throw new ArgumentException($"texture {Name}: {pixels.Length} pixels for {Width} x {Height}", nameof(pixels));
        }

        pixels.CopyTo(Pixels);
        MarkChanged();
    }

    public void Fill(Color32 color)
    {
        Array.Fill(Pixels, color);
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    private Color32[] ReadPixels() => Keep(read!());

    private Color32[] Keep(Color32[] fresh)
    {
        if (fresh.Length != Width * Height)
        {
            throw new InvalidDataException($"texture {Name}: {fresh.Length} pixels read for {Width} x {Height}");
        }

        // Two threads asking at once both read; one array wins, so both see the same pixels.
        var kept = Interlocked.CompareExchange(ref pixels, fresh, null) ?? fresh;
        versionWhenRead = Version;
        return kept;
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside texture {Name} of {Width} x {Height}");
        }

        return (y * Width) + x;
    }
}
