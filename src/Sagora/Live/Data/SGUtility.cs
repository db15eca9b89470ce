namespace Sagora.Live.Data;

/// <summary>
/// Change-detecting setters. Each compares the current and the new value by value equality (timestamps by their
/// ticks, whatever their zone kind) and does nothing when they are equal; otherwise it calls the old-value
/// callback with the current value, stores the new one, then calls the new-value callback.
/// </summary>
public static partial class SGUtility
{
    public static void SetField<T>(ref T field, T value, Action<T>? onNewValue) => SetField(ref field, value, null, onNewValue);

    public static void SetField<T>(ref T field, T value, Action? onChanged) =>
        SetField(ref field, value, onChanged == null ? null : _ => onChanged());

    public static void SetField<T>(ref T field, T value, Action<T>? onOldValue, Action<T>? onNewValue)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        onOldValue?.Invoke(field);
        field = value;
        onNewValue?.Invoke(value);
    }

    public static void SetField<T>(Action<T> setter, Func<T> getter, T value, Action<T>? onNewValue) =>
        SetField(setter, getter, value, null, onNewValue);

    /// <summary>The form for values behind a property: the callbacks see what the getter returns before and after the change.</summary>
    public static void SetField<T>(Action<T> setter, Func<T> getter, T value, Action<T>? onOldValue, Action<T>? onNewValue)
    {
        var current = getter();
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return;
        }

        onOldValue?.Invoke(current);
        setter(value);
        onNewValue?.Invoke(getter());
    }
}
