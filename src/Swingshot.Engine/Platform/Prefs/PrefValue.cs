namespace Swingshot.Engine;

/// <summary>One stored preference: its type and its value.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    /// <summary>The type the value was stored with.</summary>
    public readonly PrefKind kind;
    /// <summary>The value when <see cref="kind"/> is <see cref="PrefKind.Int"/>.</summary>
    public readonly int intValue;
    /// <summary>The value when <see cref="kind"/> is <see cref="PrefKind.Float"/>.</summary>
    public readonly float floatValue;
    /// <summary>The value when <see cref="kind"/> is <see cref="PrefKind.String"/>.</summary>
    public readonly string? stringValue;

    private PrefValue(PrefKind kind, int i, float f, string? s)
    {
        this.kind = kind;
        intValue = i;
        floatValue = f;
        stringValue = s;
    }

    /// <summary>An int value.</summary>
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    /// <summary>A float value.</summary>
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    /// <summary>A string value.</summary>
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value ?? "");

    /// <summary>Same type and same value; floats compare by their bits, so -0 differs from 0 and NaN equals NaN.</summary>
    public bool Equals(PrefValue other) => kind == other.kind && kind switch
    {
        PrefKind.Int => intValue == other.intValue,
        PrefKind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(stringValue, other.stringValue, StringComparison.Ordinal),
    };

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is PrefValue v && Equals(v);

    /// <summary>Same as <see cref="Equals(PrefValue)"/>.</summary>
    public static bool operator ==(PrefValue left, PrefValue right) => left.Equals(right);

    /// <summary>Not <see cref="Equals(PrefValue)"/>.</summary>
    public static bool operator !=(PrefValue left, PrefValue right) => !left.Equals(right);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(kind, intValue, BitConverter.SingleToInt32Bits(floatValue), stringValue);

    /// <inheritdoc />
    public override string ToString() => kind switch
    {
        PrefKind.Int => $"int {intValue}",
        PrefKind.Float => $"float {floatValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"string \"{stringValue}\"",
    };
}
