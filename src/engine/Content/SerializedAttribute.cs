namespace Quillmere.Engine.Content;

/// <summary>
/// Marks a field or property that content may set although it is not public: the values a scene, a form or a
/// template gives a component. Public settable members are set by content without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute
{
}

/// <summary>Keeps a public member out of content: nothing may set it from a scene or template.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSerializedAttribute : Attribute
{
}
