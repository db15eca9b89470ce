namespace Sagora.Engine.Animation;

/// <summary>A tween of a float: opacity, a fill amount, an angle (with a <see cref="RotateMode"/>) or any value through a callback.</summary>
public sealed class FloatTween : Tween<float>
{
    private RotateMode? _rotateMode;

    internal void SetRotateMode(RotateMode mode) => _rotateMode = mode;

    protected override float Lerp(float from, float to, float t) => from + ((to - from) * t);

    protected override void Capture()
    {
        base.Capture();
        switch (_rotateMode)
        {
            case RotateMode.Fast:
                float delta = (EndValue - StartValue) % 360f;
                if (delta > 180f)
                {
                    delta -= 360f;
                }
                else if (delta < -180f)
                {
                    delta += 360f;
                }

                EndValue = StartValue + delta;
                break;
            case RotateMode.Add:
                EndValue = StartValue + EndValue;
                break;
        }
    }

    protected override void ResetState()
    {
        base.ResetState();
        _rotateMode = null;
    }
}
