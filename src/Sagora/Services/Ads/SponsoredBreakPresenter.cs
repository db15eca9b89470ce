using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Ads;

/// <summary>
/// The main-thread half of the desktop ad provider: it takes the breaks the provider queued, plays each in a
/// <see cref="SponsoredBreak"/> above everything, and tells the provider when one started, paid and closed. While a
/// break plays the game's time stands still, as a phone's game does while the ad's own window covers it.
/// </summary>
public sealed class SponsoredBreakPresenter : Component
{
    private readonly DesktopAdProvider _provider;
    private SponsoredBreak? _view;
    private BreakRequest? _playing;
    private float _timeScaleBefore = 1f;

    public SponsoredBreakPresenter(DesktopAdProvider provider)
    {
        _provider = provider;
    }

    /// <summary>True while a break is on screen.</summary>
    public bool IsShowing => _playing != null;

    /// <summary>The break's view, once one has played.</summary>
    public SponsoredBreak? View => _view;

    /// <summary>Closes the break on screen, if any (paying nothing unless it already ran to its end).</summary>
    public bool CloseEarly()
    {
        if (_playing == null || _view == null)
        {
            return false;
        }

        _view.Close();
        return true;
    }

    protected override void Update()
    {
        if (_playing == null && _provider.TryTakeBreak(out var request))
        {
            Present(request);
        }
    }

    protected override void OnDestroy()
    {
        if (_playing != null)
        {
            Time.TimeScale = _timeScaleBefore;
        }
    }

    private void Present(BreakRequest request)
    {
        if (_view == null)
        {
            _view = Node.AddChild(new SponsoredBreak());
            _view.Completed += OnCompleted;
            _view.Closed += OnClosed;
        }

        _playing = request;
        var features = SponsoredFeature.All;
        var feature = features[PlatformServices.Random.Range(0, features.Count)];
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        _view.Begin(feature, _provider.BreakSeconds);
        _provider.BreakStarted(request);
    }

    private void OnCompleted()
    {
        if (_playing != null)
        {
            _provider.BreakCompleted(_playing);
        }
    }

    private void OnClosed()
    {
        var request = _playing;
        _playing = null;
        Time.TimeScale = _timeScaleBefore;
        if (request != null)
        {
            _provider.BreakClosed(request);
        }
    }
}
