namespace Quillmere.AssetCompiler.Build;

/// <summary>What is wrong with a source, where; written the way build tools show errors.</summary>
public sealed record Diagnostic(string File, int Line, int Column, string Code, string Message)
{
    public override string ToString() => $"{File}({Line},{Column}): error {Code}: {Message}";
}

/// <summary>The codes of the compiler's errors, one per kind of mistake.</summary>
public static class ErrorCodes
{
    public const string Syntax = "QM001";
    public const string UnknownType = "QM002";
    public const string UnknownMember = "QM003";
    public const string WrongShape = "QM004";
    public const string BrokenReference = "QM005";
    public const string MissingAsset = "QM006";
    public const string MissingHandler = "QM007";
    public const string DuplicateName = "QM008";
    public const string BadTable = "QM009";
    public const string MissingText = "QM010";
    public const string BadSource = "QM011";
}

/// <summary>Raised to stop compiling one source at its first mistake.</summary>
public sealed class CompileError(Diagnostic diagnostic) : Exception(diagnostic.Message)
{
    public Diagnostic Diagnostic { get; } = diagnostic;
}
