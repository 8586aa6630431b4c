/*
 * Packs key flags into two 64-bit words and back: PointerInput.Snapshot builds sets with From, and
 * Restore unpacks them with CopyTo.
 */
namespace Vorlane.Engine.Input;

/// <summary>A set of engine keys as 128 bits, so one frame's keys are a value a recording can store and compare.</summary>
public readonly record struct KeySet(ulong Low, ulong High)
{
    public static KeySet Empty => default;

    public bool IsEmpty => Low == 0 && High == 0;

    /// <summary>
    /// Index 70 tests bit 6 of High. The range check comes first because C# masks a ulong shift
    /// count to six bits, so a bad index would otherwise alias another key.
    /// </summary>
    public bool Contains(int index) => index switch
    {
        < 0 or >= 128 => false,
        < 64 => (Low & (1UL << index)) != 0,
        _ => (High & (1UL << (index - 64))) != 0,
    };

    public static KeySet From(bool[] flags)
    {
        ArgumentNullException.ThrowIfNull(flags);
        ulong low = 0, high = 0;
        // Flags from index 128 up are left out of the set.
        for (var i = 0; i < flags.Length && i < 128; i++)
        {
            if (!flags[i])
            {
                continue;
            }

            if (i < 64)
            {
                low |= 1UL << i;
            }
            else
            {
                high |= 1UL << (i - 64);
            }
        }

        return new KeySet(low, high);
    }

    public void CopyTo(bool[] flags)
    {
        ArgumentNullException.ThrowIfNull(flags);
        // Clear bits are written as false too, so old flags do not linger.
        for (var i = 0; i < flags.Length; i++)
        {
            flags[i] = Contains(i);
        }
    }
}
