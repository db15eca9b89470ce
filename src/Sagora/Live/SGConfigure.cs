namespace Sagora.Live;

/// <summary>
/// The live events' shipped configuration, read from JSON by member name. It gains the fields <c>achievement</c>
/// (the achievements' settings) and <c>activity</c> (the activities' settings), each with its property, when those
/// features are built; until then the shipped document is empty.
/// </summary>
public sealed class SGConfigure
{
}
