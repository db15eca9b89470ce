namespace Sagora.Live.Data;

/// <summary>A map whose values are child nodes: an added value hangs under the dictionary, a cleared one is detached.</summary>
public class DataDictionary<TKey, TValue> : BaseDictionary<TKey, TValue>
    where TKey : notnull
    where TValue : BaseDataNode
{
    protected override IEnumerable<BaseDataNode> GetExtraChildNodes() => dictionary.Values;

    protected override void CheckAddedItem(TValue item) => SetChildNodeParent(item);

    protected override void CheckRemovedItem(TValue item) => ClearChildNodeParent(item);
}
