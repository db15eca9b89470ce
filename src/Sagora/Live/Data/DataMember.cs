namespace Sagora.Live.Data;

/// <summary>One stored member; <see cref="Set"/> is null for a member that is written but never read (a computed property).</summary>
internal sealed record DataMember(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?>? Set);
