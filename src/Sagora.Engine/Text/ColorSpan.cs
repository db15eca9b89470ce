using SkiaSharp;

namespace Sagora.Engine.Text;

/// <summary>From <see cref="Start"/> (an index into the visible text) until the next span's start, text has <see cref="Color"/>.</summary>
internal readonly record struct ColorSpan(int Start, SKColor Color);
