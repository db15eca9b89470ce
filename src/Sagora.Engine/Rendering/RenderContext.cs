namespace Sagora.Engine.Rendering;

/// <summary>What a node needs to draw itself into its drawing space (0, 0)–(<see cref="Width"/>, <see cref="Height"/>).</summary>
/// <param name="Opacity">0..1: the node's and its ancestors' opacity not already applied by a layer.</param>
/// <param name="Width">The node's width in canvas units.</param>
/// <param name="Height">The node's height in canvas units.</param>
/// <param name="PixelScale">Pixels per canvas unit of the frame (0.5 in a 540 × 960 window); pre-rendered images key on it.</param>
/// <param name="Resources">Shared paints and image caches of the renderer.</param>
public readonly record struct RenderContext(float Opacity, float Width, float Height, float PixelScale, RenderResources Resources);
