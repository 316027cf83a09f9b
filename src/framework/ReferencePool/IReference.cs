namespace Quillmere.Framework.ReferencePool;

/// <summary>An object that the reference pool can hand out again: it is cleared as it comes back.</summary>
public interface IReference
{
    void Clear();
}
