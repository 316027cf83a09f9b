/// <summary>A marker component of the slicing template, with no behaviour.</summary>
public sealed class Ball : Component;
