namespace Kest;

/// <summary>Marks a field with a label for the editor's inspector; it has no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelAttribute : Attribute
{
}
