using System.Numerics;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using SkiaSharp;

namespace Sagora.Engine.Widgets;

/// <summary>
/// Simple CPU particles for celebrations: bursts and steady emission from the node's centre (or a circle around it),
/// each particle with a lifetime, a velocity pulled by gravity and slowed by drag, a spin, and a size and colour
/// that change over its life. Particles live in a fixed array allocated once; a running system allocates nothing.
/// Positions are in the node's layout space (y upwards, origin at the rectangle's centre).
/// </summary>
public class ParticleSystem : Node
{
    private Particle[] _particles;
    private int _alive;
    private float _emitCarry;
    private SKPath? _star;

    public ParticleSystem(string name = "", int capacity = 256)
        : base(name)
    {
        _particles = new Particle[Math.Max(1, capacity)];
        SizeDelta = Vector2.Zero;
    }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>How many particles can live at once; a burst beyond it is cut short.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            int capacity = Math.Max(1, value);
            if (capacity == _particles.Length)
            {
                return;
            }

            Array.Resize(ref _particles, capacity);
            _alive = Math.Min(_alive, capacity);
        }
    }

    /// <summary>Particles emitted per second while <see cref="IsEmitting"/>.</summary>
    public float RateOverTime { get; set; }

    public bool IsEmitting { get; private set; }

    public float LifetimeMin { get; set; } = 0.8f;

    public float LifetimeMax { get; set; } = 1.4f;

    public float SpeedMin { get; set; } = 300f;

    public float SpeedMax { get; set; } = 700f;

    /// <summary>The direction particles fly off in, degrees counter-clockwise from the right (90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>How far (degrees) either side of <see cref="Direction"/> a particle may fly; 180 for all round.</summary>
    public float Spread { get; set; } = 180f;

    /// <summary>Particles start anywhere within this distance of the centre.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration, canvas units per second squared (y upwards: negative falls).</summary>
    public Vector2 Gravity { get; set; } = new(0, -900f);

    /// <summary>The share of its speed a particle loses per second (0 = none).</summary>
    public float Drag { get; set; }

    public float StartSizeMin { get; set; } = 16f;

    public float StartSizeMax { get; set; } = 28f;

    /// <summary>Size at the end of life as a factor of the start size.</summary>
    public float EndSizeFactor { get; set; } = 0.3f;

    public SKColor StartColor { get; set; } = new(0xF5, 0xC5, 0x42);

    public SKColor EndColor { get; set; } = new(0xFF, 0xE7, 0xA3, 0);

    /// <summary>Particles pick their start colour from this list instead when it has entries (confetti).</summary>
    public SKColor[] Palette { get; set; } = [];

    /// <summary>Maximum spin, degrees per second either way.</summary>
    public float SpinMax { get; set; } = 360f;

    /// <summary>Simulate on unscaled time (celebrations that play over a paused game).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles alive now.</summary>
    public int AliveCount => _alive;

    /// <summary>True while particles are alive or more are being emitted.</summary>
    public bool IsAlive => _alive > 0 || (IsEmitting && RateOverTime > 0);

    protected internal override bool WantsFrameUpdate => IsAlive;

    // particles fly anywhere: never skip drawing because the emitter's own rectangle is off screen
    protected internal override float VisualOverflow => 4096f;

    /// <summary>Starts steady emission at <see cref="RateOverTime"/>.</summary>
    public void Play()
    {
        IsEmitting = true;
        MarkDirty();
    }

    /// <summary>Stops emitting; living particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Stops emitting and removes every particle at once.</summary>
    public void Clear()
    {
        IsEmitting = false;
        _alive = 0;
        _emitCarry = 0;
        MarkDirty();
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Burst(int count)
    {
        var random = Services.Random;
        for (int i = 0; i < count && _alive < _particles.Length; i++)
        {
            Spawn(random);
        }

        MarkDirty();
    }

    protected internal override void OnFrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        float dt = UseUnscaledTime ? unscaledDeltaTime : deltaTime;
        if (dt <= 0)
        {
            return;
        }

        if (IsEmitting && RateOverTime > 0)
        {
            _emitCarry += RateOverTime * dt;
            int count = (int)_emitCarry;
            _emitCarry -= count;
            if (count > 0)
            {
                Burst(count);
            }
        }

        var gravity = Gravity;
        float keep = Drag <= 0 ? 1f : MathF.Max(0f, 1f - (Drag * dt));
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // keep the live ones packed at the front
                _particles[i] = _particles[_alive - 1];
                _alive--;
                i--;
                continue;
            }

            p.Velocity = (p.Velocity + (gravity * dt)) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }

        MarkDirty();
    }

    protected internal override void Render(SKCanvas canvas, in RenderContext context)
    {
        if (_alive == 0)
        {
            return;
        }

        var baseMatrix = canvas.TotalMatrix;
        var centre = new Vector2(context.Width / 2, context.Height / 2);
        var paint = context.Resources.BeginFill(SKColors.White, 1f);
        for (int i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            float size = p.StartSize * (1f + ((EndSizeFactor - 1f) * life));
            if (size <= 0.1f)
            {
                continue;
            }

            var color = LerpColor(p.Color, EndColor, life);
            paint.Color = RenderResources.WithOpacity(color, context.Opacity);
            if (paint.Color.Alpha == 0)
            {
                continue;
            }

            // layout space (y up) to drawing space (y down)
            float x = centre.X + p.Position.X;
            float y = centre.Y - p.Position.Y;
            var m = baseMatrix.PreConcat(SKMatrix.CreateTranslation(x, y)).PreConcat(SKMatrix.CreateRotationDegrees(-p.Rotation));
            canvas.SetMatrix(in m);
            DrawShape(canvas, paint, size, p.Age);
        }

        canvas.SetMatrix(in baseMatrix);
    }

    protected override void OnDestroyed()
    {
        _star?.Dispose();
        _star = null;
        base.OnDestroyed();
    }

    private static SKColor LerpColor(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));

    private void DrawShape(SKCanvas canvas, SKPaint paint, float size, float age)
    {
        float half = size / 2;
        switch (Shape)
        {
            case ParticleShape.Star:
                canvas.Scale(half);
                canvas.DrawPath(StarPath(), paint);
                break;
            case ParticleShape.Confetti:
                // the strip flutters: its width swings as if it turned over in the air
                float flutter = MathF.Abs(MathF.Cos(age * 9f));
                canvas.DrawRect(new SKRect(-half * flutter, -half * 0.4f, half * flutter, half * 0.4f), paint);
                break;
            case ParticleShape.Coin:
                float turn = MathF.Max(0.15f, MathF.Abs(MathF.Cos(age * 6f)));
                canvas.DrawOval(new SKRect(-half * turn, -half, half * turn, half), paint);
                var rim = paint.Color;
                paint.Color = new SKColor((byte)(rim.Red * 0.75f), (byte)(rim.Green * 0.7f), (byte)(rim.Blue * 0.5f), rim.Alpha);
                canvas.DrawOval(new SKRect(-half * turn * 0.6f, -half * 0.6f, half * turn * 0.6f, half * 0.6f), paint);
                paint.Color = rim;
                break;
            default:
                canvas.DrawCircle(0, 0, half, paint);
                break;
        }
    }

    private SKPath StarPath()
    {
        if (_star != null)
        {
            return _star;
        }

        // a five-pointed star of radius 1, made once
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? 1f : 0.45f;
            float angle = (-MathF.PI / 2) + (i * MathF.PI / 5);
            var point = new SKPoint(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
            if (i == 0)
            {
                builder.MoveTo(point);
            }
            else
            {
                builder.LineTo(point);
            }
        }

        builder.Close();
        _star = builder.Detach();
        return _star;
    }

    private void Spawn(IRandomSource random)
    {
        ref var p = ref _particles[_alive++];
        float angle = (Direction + random.Range(-Spread, Spread)) * (MathF.PI / 180f);
        float speed = random.Range(SpeedMin, SpeedMax);
        float radius = EmitRadius > 0 ? EmitRadius * MathF.Sqrt(random.Value) : 0f;
        float at = random.Range(0f, MathF.PI * 2);
        p.Position = new Vector2(radius * MathF.Cos(at), radius * MathF.Sin(at));
        p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        p.Lifetime = MathF.Max(0.01f, random.Range(LifetimeMin, LifetimeMax));
        p.Age = 0;
        p.StartSize = random.Range(StartSizeMin, StartSizeMax);
        p.Rotation = random.Range(0f, 360f);
        p.Spin = random.Range(-SpinMax, SpinMax);
        p.Color = Palette.Length > 0 ? Palette[random.Range(0, Palette.Length)] : StartColor;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float StartSize;
        public float Rotation;
        public float Spin;
        public SKColor Color;
    }
}
