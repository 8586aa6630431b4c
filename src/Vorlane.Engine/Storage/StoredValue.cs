namespace Vorlane.Engine.Storage;

/// <summary>One value of the persistent store; a key holds exactly one of the three kinds.</summary>
internal readonly record struct StoredValue(StoredValueKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue Of(int value) => new(StoredValueKind.Int, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.Text, 0, 0f, value);

    // Bitwise for floats so NaN equals NaN and -0 differs from 0, exactly as the file stores them.
    public bool SameAs(StoredValue other) =>
        Kind == other.Kind && Int == other.Int && Text == other.Text
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float);
}
