namespace Sagora.Live.Data;

/// <summary>A set of plain values in the order they were added.</summary>
public class ValueHashSet<T> : BaseHashSet<T>
    where T : struct
{
}
