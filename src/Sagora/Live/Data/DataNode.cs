using System.Collections.Concurrent;
using System.Reflection;

namespace Sagora.Live.Data;

/// <summary>
/// A node of a data document: it knows its parent and passes every change of its stored values up to the
/// document's root, which then marks the document for saving. Base of every stored data class.
/// </summary>
public abstract class DataNode : BaseDataNode
{
    // the node-typed fields of each class, found once: the tree is walked whenever a root is attached
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ChildNodeFields = new();

    private bool isInitialized;
    private BaseDataNode? parent;

    /// <summary>Stores the parent, then gives the child nodes their parent once.</summary>
    public override void SetParent(BaseDataNode? parent)
    {
        this.parent = parent;
        Initialize();
    }

    /// <summary>Passes the change to the parent; a detached node (one being read, say) drops it.</summary>
    public override void SetDirty() => parent?.SetDirty();

    /// <summary>Sets a stored field and marks the document dirty, unless the value is already there.</summary>
    protected void SetValue<T>(ref T field, T value)
        where T : struct
        => SGUtility.SetField(ref field, value, SetDirty);

    protected void SetChildNodeParent(BaseDataNode? node) => node?.SetParent(this);

    protected void ClearChildNodeParent(BaseDataNode? node) => node?.SetParent(null);

    /// <summary>Child nodes that are not fields of the node, such as the values of a dictionary node.</summary>
    protected virtual IEnumerable<BaseDataNode> GetExtraChildNodes() => [];

    private void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        foreach (var child in GetChildNodes())
        {
            child.SetParent(this);
        }

        isInitialized = true;
    }

    private IEnumerable<BaseDataNode> GetChildNodes()
    {
        foreach (var field in ChildNodeFields.GetOrAdd(GetType(), FindChildNodeFields))
        {
            if (field.GetValue(this) is BaseDataNode node)
            {
                yield return node;
            }
        }

        foreach (var node in GetExtraChildNodes())
        {
            if (node != null)
            {
                yield return node;
            }
        }
    }

    // own class first, then each base; within a class in declaration order. The parent field is declared as
    // BaseDataNode itself and is therefore never taken for a child.
    private static FieldInfo[] FindChildNodeFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsPublic && f.FieldType.IsClass && f.FieldType.IsSubclassOf(typeof(BaseDataNode)))
                .OrderBy(f => f.MetadataToken));
        }

        return [.. fields];
    }
}
