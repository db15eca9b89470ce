using Sagora.Engine.Input;
using Sagora.Engine.Scene;

namespace Sagora.History.Browser;

/// <summary>
/// A rectangle that tells when the pointer goes down on it and when that press ends (released, or taken over by a
/// drag). While not <see cref="Receiving"/> it lets presses through, as if it were not there.
/// </summary>
public sealed class PointerPad : Node
{
    public PointerPad(string name = "")
        : base(name)
    {
    }

    public event Action? Pressed;

    public event Action? Released;

    public bool Receiving { get; set; } = true;

    protected override bool OnPointerDown(in PointerEvent e)
    {
        if (!Receiving)
        {
            return false;
        }

        Pressed?.Invoke();
        return true;
    }

    protected override void OnPointerUp(in PointerEvent e) => Released?.Invoke();

    protected override void OnPointerCancel() => Released?.Invoke();
}
