namespace Sagora.Live.Data;

/// <summary>The document "Activity_Bible".</summary>
public class BibleActivityData : ActivityData
{
    [Stored]
    private bool isDeepLinkLogged;

    /// <summary>The deep-link analytics event has been sent once.</summary>
    public bool IsDeepLinkLogged
    {
        get => isDeepLinkLogged;
        set => SetValue(ref isDeepLinkLogged, value);
    }
}
