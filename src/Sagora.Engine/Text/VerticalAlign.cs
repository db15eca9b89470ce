namespace Sagora.Engine.Text;

/// <summary>Where a text's block of lines sits within the height of the box it is drawn into.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
