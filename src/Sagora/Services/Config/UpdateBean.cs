namespace Sagora.Services.Config;

/// <summary>The update reminder: the dialog's texts, the rules of who sees it how often, and the store page it leads to.</summary>
public sealed class UpdateBean
{
    /// <summary>The texts of the update dialog.</summary>
    public PopupBean Popup = new();

    /// <summary>The reminder rules, tested in this order.</summary>
    public List<TypeitemBean> Type = [];

    /// <summary>The store package identifier the dialog's button opens (a package name such as "com.example.game", or empty).</summary>
    public string NewAppID = string.Empty;
}
