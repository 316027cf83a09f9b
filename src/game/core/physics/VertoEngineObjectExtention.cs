namespace Kest;

/// <summary>The null test of engine objects that also counts destroyed ones.</summary>
public static class VertoEngineObjectExtention
{
    public static bool IsNull(this EngineObject? obj) => !EngineObject.Exists(obj);
}
