namespace Kest;

/// <summary>The base of the game's procedures: each says whether a dialog it opens confirms itself at once.</summary>
public abstract class ProcedureBase : Quillmere.Framework.Procedure.ProcedureBase
{
    public abstract bool UseNativeDialog { get; }
}
