using Sagora.Engine.Input;
using Sagora.Engine.Scene;

namespace Sagora.Daily;

/// <summary>The calendar's backdrop for taps: it gets every tap that no control above it took, and tells when it ends.</summary>
public sealed class CalendarTapCatcher : Node
{
    public CalendarTapCatcher(string name = "")
        : base(name)
    {
    }

    public event Action? Tapped;

    protected override bool OnPointerDown(in PointerEvent e) => true;

    protected override void OnPointerUp(in PointerEvent e) => Tapped?.Invoke();
}
