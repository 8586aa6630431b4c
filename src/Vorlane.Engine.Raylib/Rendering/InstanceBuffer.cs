using System.Numerics;
using Raylib_cs;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// The model matrices of one instanced draw, in a GPU buffer kept across frames: it grows when a run is
/// longer than any before and is otherwise only refilled, so a steady frame allocates nothing.
/// </summary>
internal sealed class InstanceBuffer : IDisposable
{
    private const int FloatType = 0x1406;
    private static readonly int Stride = System.Runtime.CompilerServices.Unsafe.SizeOf<Matrix4x4>();

    private Matrix4x4[] matrices = new Matrix4x4[64];
    private uint bufferId;
    private int bufferCapacity;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds one copy's model matrix, in raylib's layout (as sent to a uniform).</summary>
    public void Add(in Matrix4x4 model)
    {
        if (Count == matrices.Length)
            Array.Resize(ref matrices, matrices.Length * 2);
        // A uniform matrix is sent column by column; an attribute takes the memory as it lies, so it is stored transposed.
        matrices[Count++] = Matrix4x4.Transpose(model);
    }

    /// <summary>Sends the matrices and wires them to the bound vertex array's attributes from <paramref name="location"/> on.</summary>
    public unsafe void Attach(int location)
    {
        fixed (Matrix4x4* data = matrices)
        {
            if (bufferCapacity < matrices.Length)
            {
                if (bufferId != 0)
                    Rlgl.UnloadVertexBuffer(bufferId);
                bufferId = Rlgl.LoadVertexBuffer(data, matrices.Length * Stride, true);
                bufferCapacity = matrices.Length;
            }
            else
            {
                Rlgl.UpdateVertexBuffer(bufferId, data, Count * Stride, 0);
            }
        }
        Rlgl.EnableVertexBuffer(bufferId);
        for (var column = 0; column < 4; column++)
        {
            var index = (uint)(location + column);
            Rlgl.EnableVertexAttribute(index);
            Rlgl.SetVertexAttribute(index, 4, FloatType, false, Stride, column * 16);
            Rlgl.SetVertexAttributeDivisor(index, 1);
        }
    }

    /// <summary>Unwires the attributes again, so the vertex array draws as before with the plain shader.</summary>
    public static void Detach(int location)
    {
        for (var column = 0; column < 4; column++)
        {
            var index = (uint)(location + column);
            Rlgl.SetVertexAttributeDivisor(index, 0);
            Rlgl.DisableVertexAttribute(index);
        }
        Rlgl.DisableVertexBuffer();
    }

    public void Dispose()
    {
        if (bufferId != 0)
            Rlgl.UnloadVertexBuffer(bufferId);
        bufferId = 0;
        bufferCapacity = 0;
    }
}
