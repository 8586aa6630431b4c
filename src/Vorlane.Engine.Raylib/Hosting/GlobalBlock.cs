using System.Runtime.InteropServices;
using System.Text;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// A block literal with no captured state, laid out as the C blocks runtime expects, so AppKit can call a
/// static function of ours where it wants a block. Marked global, copying it yields itself and releasing it
/// does nothing; it lives in native memory for the rest of the process.
/// </summary>
internal static unsafe class GlobalBlock
{
    public const int IsGlobal = 1 << 28;
    public const int HasSignature = 1 << 30;

    [StructLayout(LayoutKind.Sequential)]
    public struct Literal
    {
        public nint Isa;
        public int Flags;
        public int Reserved;
        public nint Invoke;
        public Descriptor* Description;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Descriptor
    {
        public nuint Reserved;
        public nuint Size;
        public byte* Signature;
    }

    /// <summary>
    /// A block whose class is <paramref name="isa"/> (the runtime's global block class) and whose body is
    /// <paramref name="invoke"/>, taking the block itself first; <paramref name="signature"/> is its
    /// Objective-C type encoding.
    /// </summary>
    public static Literal* Create(nint isa, nint invoke, string signature)
    {
        ArgumentNullException.ThrowIfNull(signature);
        var encoded = Encoding.ASCII.GetBytes(signature + "\0");
        var bytes = (nuint)(sizeof(Literal) + sizeof(Descriptor) + encoded.Length);
        var memory = (byte*)NativeMemory.AllocZeroed(bytes);
        var block = (Literal*)memory;
        var descriptor = (Descriptor*)(memory + sizeof(Literal));
        var text = memory + sizeof(Literal) + sizeof(Descriptor);
        encoded.CopyTo(new Span<byte>(text, encoded.Length));
        descriptor->Size = (nuint)sizeof(Literal);
        descriptor->Signature = text;
        block->Isa = isa;
        block->Flags = IsGlobal | HasSignature;
        block->Invoke = invoke;
        block->Description = descriptor;
        return block;
    }
}
