namespace Sagora.Live.Data;

/// <summary>
/// The registry of the live events' documents. Each is read on first access and written at the end of every
/// frame in which it changed, at most once per frame however many of its values changed.
/// </summary>
public sealed class DataManager
{
    private const string SGName = "SG";
    private const string AchievementName = "Achievement";
    private const string BibleActivityName = "Activity_Bible";

    // saved in registration order
    private readonly OrderedDictionary<string, DataDocument> dataDocuments = [];

    public DataManager()
    {
        AddDataDocument(SGName, "gaqkqv_SG", () => new SGData());
        AddDataDocument(AchievementName, "gaqkqv_Achievement", () => new AchievementManageData());
        AddDataDocument(BibleActivityName, "gaqkqv_Activity_Bible", () => new BibleActivityData());
    }

    public SGData Data => GetData<SGData>(SGName);

    public AchievementManageData Achievement => GetData<AchievementManageData>(AchievementName);

    public BibleActivityData BibleActivity => GetData<BibleActivityData>(BibleActivityName);

    /// <summary>Hangs the save pass on the hub's per-frame event, after whatever subscribed before it.</summary>
    public void Initialize() => SG.Updated += Update;

    /// <summary>
    /// The save pass, run once per frame by the live-ops hub in the late per-frame step: every document that
    /// changed is written. The first pass also reads every document not read yet.
    /// </summary>
    internal void Update()
    {
        foreach (string name in dataDocuments.Keys)
        {
            TrySave(name, force: false);
        }
    }

    private void AddDataDocument<T>(string name, string path, Func<T> defaultValue)
        where T : DataNode
    {
        if (!dataDocuments.TryAdd(name, new PlayerPrefsDataDocument<T>(path, defaultValue)))
        {
            throw new InvalidOperationException($"The data document \"{name}\" is registered twice");
        }
    }

    private T GetData<T>(string name)
        where T : DataNode
    {
        var data = Document(name).Data;
        return data as T ?? throw new InvalidOperationException($"The data document \"{name}\" holds a {data.GetType().Name}, not a {typeof(T).Name}");
    }

    private bool TrySave(string name, bool force) => Document(name).TrySave(force);

    private DataDocument Document(string name) =>
        dataDocuments.TryGetValue(name, out var document) ? document : throw new InvalidOperationException($"No data document \"{name}\" is registered");
}
