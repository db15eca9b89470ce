namespace Sagora.Live.Data;

/// <summary>
/// Marks a field or property of a data node that is part of the document's JSON form, under its own name.
/// Members without it are never written or read, so every member opts in one by one.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class StoredAttribute : Attribute
{
}
