namespace Quillmere.Engine;

/// <summary>Calls a method by name on a phone app's current activity.</summary>
public interface IActivityCalls
{
    void Call(string methodName, params object?[] args);
}
