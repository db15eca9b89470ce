namespace Sagora.Engine.Text;

/// <summary>Where each line of a text sits across the box it is drawn into.</summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
